/*
 * Knocks the helmet off a walking enemy by setting the helmet's own health to zero, then gives it
 * 60 frames of 1/60 s to come down. Heights are measured from the enemy's position before the
 * knock.
 */
using Game.Tests.CoreModule.Support;
using Game.Tests.LevelModule;
using static Content.Waves;

namespace Game.Tests.EnemiesModule;

/// <summary>Gear that breaks falls to the ground, clear of the enemy that walks on without it.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class KnockedOffGearTests
{
    [Fact]
    public void A_helmet_knocked_off_a_walking_enemy_falls_to_the_ground_within_a_second()
    {
        using var scene = new LevelTestScene(frameTime: 1f / 60f);
        scene.UseLevel(TestLevels.With(1, Wave(Footman(0))));
        scene.LoadLevel();
        scene.gameStarted = true;
        var enemy = scene.SpawnEnemy(helm: true);
        scene.RunFrames(60);
        // Kept in a local because the enemy's reference to its helmet is null once it is knocked
        // off.
        var helmet = enemy.HelmViewer!;
        var ground = enemy.transform.position.Y;
        Assert.True(helmet.transform.position.Y > ground + 1.5f, "the helmet is worn on the head");

        helmet.gameEntity!.health.value = 0f;
        scene.RunFrames(60);

        Assert.Null(enemy.HelmViewer);
        Assert.True(helmet.transform.position.Y < ground + 0.5f, $"the helmet rides at {helmet.transform.position.Y - ground:F2} above the ground");
    }
}
