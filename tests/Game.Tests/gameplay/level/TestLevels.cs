using System.Numerics;
using Content;
using Main.EnemiesModule;
using Main.LevelModule;

namespace Game.Tests.LevelModule;

/// <summary>Small levels in the shipped frame, with the waves and spawn points a test needs.</summary>
public static class TestLevels
{
    public static LevelDesign With(int spawnPoints, params Wawe_list[] waves) => new(
        "Test",
        EnemyVisual.Medieval,
        0,
        LevelSceneries.Bare,
        [.. Enumerable.Range(0, spawnPoints).Select(static i => new Vector3(-6f + 12f * i, LevelFrame.Ground, 40f))],
        [new Vector3(-10f, LevelFrame.Ground, 20f)],
        new Vector3(12f, LevelFrame.Ground, 20f),
        [],
        waves);
}
