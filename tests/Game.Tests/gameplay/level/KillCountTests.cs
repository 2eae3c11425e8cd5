/*
 * Kills six motionless enemies by emptying their health and checks that the kill count, level
 * progress and log all follow.
 */
using Game.Tests.CoreModule.Support;

namespace Game.Tests.LevelModule;

[Collection(SharedContextsCollection.Name)]
public sealed class KillCountTests : IDisposable
{
    private readonly LevelTestScene _scene = new(tune: static config => config.enemiesConfig.defaultEnemySpeed = 0f);

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Every_death_counts_as_a_kill_and_moves_the_level_progress_on()
    {
        // The first shipped level has twelve enemies in its waves.
        _scene.LoadLevel();
        // Alternates between spawn points 0 and 1.
        var enemies = Enumerable.Range(0, 6).Select(i => _scene.SpawnEnemy(i % 2)).ToList();

        // No weapon is involved, so the count must depend on the death itself.
        foreach (var enemy in enemies)
            enemy.gameEntity!.health.value = 0f;
        _scene.RunFrames(2);

        Assert.Equal(6, _scene.currentLevel.killEnemyOnLevel.value);
        // 6 of 12 enemies gives 0.5.
        Assert.Equal(0.5f, _scene.currentLevel.levelProgress.value);
        Assert.Equal(6, _scene.messages.Count(static m => m.text == "Умер енеми"));
    }
}
