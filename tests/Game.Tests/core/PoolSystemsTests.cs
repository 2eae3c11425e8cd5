/*
 * Drives the pool's clear and lifetime systems by hand in a headless world and checks what becomes
 * of the pooled objects and their entities. The constructor builds the system group on the fresh
 * contexts that GameTestWorld has just installed and initializes it; Dispose resets that shared
 * state for the next test. Objects are spawned through the shared GamePool, after which lifetime
 * tests step frames through RunFrames and clear tests set a request flag and call Execute
 * directly. Both routes are judged by the scene object's active state and by what remains in the
 * game context.
 */
using Content;
using System.Numerics;
using Core.Configs;
using Core.Services.GamePool;
using Engine;
using Game.Tests.CoreModule.Support;
using Main.EnemiesModule;
using static Game.Tests.CoreModule.Support.PooledTemplates;

namespace Game.Tests.CoreModule;

/// <summary>Lifetimes run out on the frame time, and a clear request returns every pooled object in use.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class PoolSystemsTests : IDisposable
{
    /// <summary>
    /// Half a second is exact in binary, so repeated steps add up without rounding: 20 frames are
    /// exactly the 10 seconds that AtWorld gives by default.
    /// </summary>
    private const float Step = 0.5f;

    private readonly GameTestWorld _game = new(Step);
    private readonly PoolGroupSystems _systems;

    public PoolSystemsTests()
    {
        // The field initializer of _game has already run, so the systems bind to the new contexts
        // and not to those of an earlier test.
        _systems = new PoolGroupSystems(_game.contexts);
        _systems.Initialize();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_lifetime_of_ten_seconds_ends_on_the_frame_that_reaches_ten()
    {
        var arrow = SpawnWithLifetime(Create("Arrow"));
        var entity = arrow.gameEntity!;

        // 19 frames take 9.5 of the 10 seconds, so the component, which counts down, must hold
        // exactly one step.
        RunFrames(19);
        Assert.True(entity.isEnabled);
        Assert.Equal(Step, entity.monoBehAdvLifetime.time);

        RunFrames(1);
        Assert.False(entity.isEnabled);
        Assert.False(arrow.sceneObject.activeSelf);
    }

    [Fact]
    public void Expired_objects_of_one_frame_are_all_returned_in_that_frame_even_when_one_carries_another()
    {
        var enemy = SpawnWithLifetime(Create("Enemy"));
        // Parented to the enemy and expiring in the same frame, so returning the enemy can affect
        // the arrow while its own expiry is still due in that pass.
        var stuck = GamePool.Instance.SpawnObject(AtWorld(Create("Arrow"), Vector3.Zero, enemy.transform, hasLifetime: true), "")!;
        var other = SpawnWithLifetime(Create("Helm"));

        RunFrames(20);

        Assert.All([enemy, stuck, other], pooled => Assert.False(pooled.sceneObject.activeSelf));
        Assert.Equal(0, _game.contexts.game.count);
        Assert.Empty(_game.errors);
    }

    [Fact]
    public void An_enemy_whose_lifetime_ends_leaves_the_death_effect_at_the_middle_of_its_body()
    {
        var effect = SceneObject.CreateTemplate("Eff_Dead");
        RootConfig.Instance.levelsConfig.Eff_Dead = effect;
        var template = EnemyTemplates.Create(EnemyStyle.All[(int)EnemyVisual.Knight], EnemyAnimations.Create());
        // The body's middle is one unit above the enemy's origin, so an enemy at (3, 0, 4) must
        // leave its effect at (3, 1, 4).
        template.middleOfBodySetup!.position = new Vector3(0f, 1f, 0f);
        var enemy = (BaseEnemyViewer)GamePool.Instance.SpawnObject(AtWorld(template, new Vector3(3f, 0f, 4f), hasLifetime: true), "")!;
        enemy.gameEntity!.AddBaseEnemy(enemy);

        RunFrames(20);

        var copy = Assert.Single(_game.world.rootObjects, root => root.name == "Eff_Dead");
        Assert.Equal(new Vector3(3f, 1f, 4f), copy.transform.position);
        Assert.Equal(Quaternion.Identity, copy.transform.rotation);
    }

    [Fact]
    public void A_clear_request_returns_every_pooled_object_in_use_in_one_pass_and_leaves_the_request()
    {
        var enemy = Spawn(Create("Enemy"));
        // The arrow hangs on another pooled object, so the clear also has to cope with a parent
        // and its child both being in use.
        var stuck = Spawn(Create("Arrow"), parent: enemy.transform);
        var others = Enumerable.Range(0, 5).Select(_ => Spawn(Create("Helm"))).ToList();
        var request = _game.contexts.game.CreateEntity();
        request.isClearAllPoolObjects = true;

        _systems.Execute();

        Assert.All(others.Append(enemy).Append(stuck), pooled => Assert.False(pooled.sceneObject.activeSelf));
        Assert.Empty(_game.contexts.game.GetGroup(GameMatcher.MonoBehAdv));
        // The system reads the request but does not consume it; the flag is still set after the
        // pass.
        Assert.True(request.isClearAllPoolObjects);
    }

    [Fact]
    public void A_clear_request_with_nothing_in_use_does_nothing()
    {
        var request = _game.contexts.game.CreateEntity();
        request.isClearAllPoolObjects = true;

        _systems.Execute();

        // The one entity left is the request itself.
        Assert.Equal(1, _game.contexts.game.count);
        Assert.Empty(_game.messages);
    }

    [Fact]
    public void The_clear_ends_when_an_object_will_not_give_its_entity_up()
    {
        // Its DestroyObject does nothing, so asking it to return changes nothing. The pass must
        // still end, with the entity disabled and a single warning logged.
        var stubborn = SceneObject.CreateTemplate("Stubborn").AddBehaviour<StubbornPooled>();
        var kept = Spawn(stubborn);
        var entity = kept.gameEntity!;
        Spawn(Create("Arrow"));
        _game.contexts.game.CreateEntity().isClearAllPoolObjects = true;

        _systems.Execute();

        Assert.False(entity.isEnabled);
        Assert.Empty(_game.contexts.game.GetGroup(GameMatcher.MonoBehAdv));
        Assert.Single(_game.messages, m => m.level == LogLevel.Warning);
    }

    [Fact]
    public void Counting_lifetimes_down_allocates_nothing()
    {
        var template = Create("Arrow");
        for (var i = 0; i < 50; i++)
            GamePool.Instance.SpawnObject(AtWorld(template, Vector3.Zero, hasLifetime: true, lifetime: 1000f), "");
        // One frame and one pass run before measuring, so that first-use allocations are not
        // counted. Even eleven passes of 0.5 seconds use up just 5.5 of the 1000, so no object
        // expires and the measurement covers counting alone.
        _game.world.RunFrame();
        _systems.Execute();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            _systems.Execute();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private MonoBehAdv SpawnWithLifetime(MonoBehAdv template) =>
        GamePool.Instance.SpawnObject(AtWorld(template, Vector3.Zero, hasLifetime: true), "")!;

    /// <summary>
    /// Advances the world first, so that the systems then count with that frame's time. The method
    /// of the same name on _game would not run the pool systems.
    /// </summary>
    private void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _game.world.RunFrame();
            _systems.Execute();
        }
    }

    private sealed class StubbornPooled : MonoBehAdv
    {
        public override void DestroyObject()
        {
        }
    }
}
