using System.Numerics;
using Main.EnemiesModule;
using Main.LevelModule;

namespace Content;

/// <summary>
/// What sets one level apart: its light and its scenery, where enemies come from, where the props and the structure stand, its
/// waves, and where a companion tower would stand, if anywhere. Every level shares the frame: the firing spot on
/// a tower at the origin, the gate in front of it, the field beyond along +z.
/// </summary>
public sealed record LevelDesign(
    string name,
    EnemyVisual enemyVisual,
    int renderSettingsIndex,
    LevelScenery scenery,
    Vector3[] spawnPoints,
    Vector3[] explosiveProps,
    Vector3 structure,
    Vector3[] trees,
    Wawe_list[] waves,
    Vector3? companionShootPoint = null);
