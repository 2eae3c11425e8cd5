/*
 * Hits a walking enemy once and records its agent's speed after each of the next 30 frames, then
 * checks the start, the recovery and the bounds of that curve. Speed and frame time are tuned by
 * the scene, and the expected values rest on both.
 */
using Engine;
using Game.Tests.CoreModule.Support;
using Game.Tests.LevelModule;
using static Content.Waves;

namespace Game.Tests.EnemiesModule;

/// <summary>A hit makes an enemy flinch with one of its hit animations and stand still until the slow-down wears off.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class EnemyHitTests : IDisposable
{
    private readonly LevelTestScene _scene = new(frameTime: 0.05f, tune: static config =>
    {
        config.enemiesConfig.defaultEnemySpeed = 2f;
        config.enemiesConfig.defaultEnemyHealth = 1000;
    });

    public EnemyHitTests()
    {
        _scene.UseLevel(TestLevels.With(1, Wave(Footman(0))));
        _scene.LoadLevel();
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_hit_enemy_stands_still_and_is_back_at_its_full_speed_a_second_later_never_faster()
    {
        var enemy = _scene.SpawnEnemy();
        var agent = enemy.GetBehaviour<NavMeshAgent>()!;
        var animator = enemy.GetBehaviour<Animator>()!;
        _scene.RunFrames(5);
        Assert.Equal(2f, agent.speed);

        enemy.HitAnimation();
        var speeds = new List<float>();
        for (var frame = 0; frame < 30; frame++)
        {
            _scene.RunFrames();
            speeds.Add(agent.speed);
        }

        // The tolerance leaves room for a little recovery within the first frame.
        Assert.Equal(0f, speeds[0], 0.2f);
        // Twenty frames of 0.05 s make one second, so index 19 is the sample taken a second after
        // the hit.
        Assert.Equal(2f, speeds[19], 1e-3f);
        Assert.All(speeds, static speed => Assert.InRange(speed, 0f, 2f));
        Assert.InRange(animator.GetInteger("CurrentHitAnimation"), 0, animator.GetInteger("HitAnimationsCount") - 1);
        Assert.True(animator.TimeSinceTrigger("Hit") < 2f);
    }
}
