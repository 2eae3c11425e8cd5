/*
 * Keeps level, spawn, effect and gold settings as plain fields reached through
 * `RootConfig.levelsConfig`, and derives the level count from the list.
 */
using Engine;
using Main.LevelModule;

namespace Core.Configs;

/// <summary>The levels in play order, spawn timing, effects, explosions and the gold rewards.</summary>
public sealed class LevelsConfig
{
    public int startLevelIndex;
    public List<Level_vew>? levels = [];
    public SceneObject? navMeshPrefab;
    public float delaySpawnFirsEnemyFromGameStart;
    public float delaySpawnEnemyFromEnemy;
    public SceneObject? Eff_Explosion;
    public SceneObject? Eff_Dead;
    public SceneObject? _partshield;
    public int Gold_for_level;
    public int Gold_for_headshot;
    public int Gold_for_masskillenemy;
    public int Height_Explosion_Y_Up;
    public float Explode_Arrow_Force;
    public float ExplosinRadiusTNTonLevel;
    public float ExplosinForceTNTonLevel;
    public Material? defaultSkyBox;

    /// <summary>
    /// Counted afresh on each read, so it follows changes to the list; a null list gives 0, as an
    /// empty one does.
    /// </summary>
    public int GetLevelCount => levels?.Count ?? 0;
}
