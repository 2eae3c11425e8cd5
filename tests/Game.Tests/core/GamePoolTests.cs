/*
 * Follows pooled objects through their cycle: a spawn takes a parked copy or makes one, places it
 * and binds a new entity, and destroying that entity parks the object again under the pool's
 * parent. Parked objects are kept by name, last in first out, and the tests rely on that to tell
 * which object comes next. GamePool.Instance belongs to the current world, so each test begins
 * with a GameTestWorld of its own.
 */
using System.Numerics;
using Core.Services.GamePool;
using Engine;
using Game.Tests.CoreModule.Support;
using static Game.Tests.CoreModule.Support.PooledTemplates;

namespace Game.Tests.CoreModule;

/// <summary>Spawning from and returning to the shared pool.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class GamePoolTests : IDisposable
{
    private readonly GameTestWorld _game = new();
    /// <summary>
    /// The template that the spawns copy. Field initialisers run in the order written, so the world
    /// above exists before it is created.
    /// </summary>
    private readonly RecordingPooled _arrow = Create("Arrow");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_shared_pool_keeps_its_idle_objects_under_its_own_parent()
    {
        var pool = GamePool.Instance;

        Assert.Equal("GamePool: MainPool", pool.ToString());
        Assert.Same(pool, GamePool.Instance);
        Assert.Contains(_game.world.rootObjects, root => root.name == "MainPoolParent");
    }

    [Fact]
    public void The_first_spawn_makes_one_copy_named_like_its_template_and_binds_it_to_a_new_entity()
    {
        var arrow = Spawn(_arrow, new Vector3(1f, 2f, 3f));

        // Parked and inactive objects are counted too, so a single hit means that one copy was
        // made and that the template itself is not found in the world.
        Assert.Single(_game.world.FindBehaviours<RecordingPooled>(includeInactive: true));
        Assert.Equal("Arrow", arrow.name);
        Assert.True(arrow.sceneObject.activeSelf);
        Assert.Equal(new Vector3(1f, 2f, 3f), arrow.transform.position);
        Assert.Null(arrow.transform.parent);
        Assert.Same(arrow, arrow.gameEntity!.monoBehAdv.value);
        Assert.False(arrow.gameEntity.hasMonoBehAdvLifetime);
    }

    [Fact]
    public void A_returned_object_is_spawned_again_placed_anew_with_a_new_entity()
    {
        var first = Spawn(_arrow, Vector3.One);
        var firstEntity = first.gameEntity!;
        // The index is kept as a number because a destroyed entity object can be used again, so
        // comparing references would not prove that the entity is new.
        var firstIndex = firstEntity.creationIndex;

        // Destroying the entity is what returns the object; the test never calls the pool for it.
        firstEntity.Destroy();
        Assert.False(first.sceneObject.activeSelf);
        Assert.Equal("MainPoolParent", first.transform.parent!.sceneObject.name);

        var second = Spawn(_arrow, new Vector3(5f, 0f, 0f));
        Assert.Same(first, second);
        Assert.NotEqual(firstIndex, second.gameEntity!.creationIndex);
        Assert.Equal(new Vector3(5f, 0f, 0f), second.transform.position);
        Assert.True(second.sceneObject.activeSelf);
    }

    [Fact]
    public void Objects_come_back_out_last_in_first_out()
    {
        var a = Spawn(_arrow);
        var b = Spawn(_arrow);
        a.gameEntity!.Destroy();
        b.gameEntity!.Destroy();

        // b was parked last, so it comes out first.
        Assert.Same(b, Spawn(_arrow));
        Assert.Same(a, Spawn(_arrow));
    }

    [Fact]
    public void World_placement_keeps_the_world_pose_under_the_parent_and_local_placement_is_relative_to_it()
    {
        var parent = new SceneObject("Enemy", _game.world).transform;
        // The parent is both moved and turned, so that world and local placement of the same pose
        // can't give the same result by chance.
        parent.position = new Vector3(10f, 0f, 0f);
        parent.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);

        var world = GamePool.Instance.SpawnObject(new GamePool.PoolCommand(_arrow, GamePool.SpawnType.World, new Vector3(1f, 2f, 3f), turn, parent, false, 10f), "")!;
        var local = GamePool.Instance.SpawnObject(new GamePool.PoolCommand(_arrow, GamePool.SpawnType.Local, new Vector3(1f, 2f, 3f), turn, parent, false, 10f), "")!;

        Assert.Same(parent, world.transform.parent);
        AssertClose(new Vector3(1f, 2f, 3f), world.transform.position);
        AssertClose(turn, world.transform.rotation);
        Assert.Same(parent, local.transform.parent);
        AssertClose(new Vector3(1f, 2f, 3f), local.transform.localPosition);
        AssertClose(turn, local.transform.localRotation);
        // The quarter turn about Y takes (1, 2, 3) to (3, 2, -1), and the parent's position moves
        // that to about (13, 2, -1).
        AssertClose(parent.TransformPoint(new Vector3(1f, 2f, 3f)), local.transform.position);
    }

    [Fact]
    public void An_unknown_placement_leaves_the_object_where_it_was_last_placed()
    {
        var arrow = Spawn(_arrow, new Vector3(4f, 4f, 4f));
        arrow.gameEntity!.Destroy();

        // The command asks for the origin, so an object still at (4, 4, 4) proves that the pose
        // was ignored. The spawn itself still succeeds.
        var again = GamePool.Instance.SpawnObject(new GamePool.PoolCommand(_arrow, (GamePool.SpawnType)7, Vector3.Zero, Quaternion.Identity, null, false, 10f), "")!;

        Assert.Same(arrow, again);
        Assert.Equal(new Vector3(4f, 4f, 4f), again.transform.position);
    }

    [Fact]
    public void A_spawn_under_a_new_name_files_the_object_under_that_name_when_it_returns()
    {
        // The new name replaces the template's on the object, and the object's name decides where
        // it is filed on return.
        var renamed = GamePool.Instance.SpawnObject(AtWorld(_arrow, Vector3.Zero), "Rain arrow")!;
        renamed.gameEntity!.Destroy();

        var next = Spawn(_arrow);

        Assert.Equal("Rain arrow", renamed.name);
        Assert.NotSame(renamed, next);
        // The renamed copy is parked but not found for the template's own name, so the second
        // spawn had to make another copy.
        Assert.Equal(2, _game.world.FindBehaviours<RecordingPooled>(includeInactive: true).Count);
    }

    [Fact]
    public void A_spawn_with_a_lifetime_gives_the_entity_its_countdown()
    {
        var arrow = GamePool.Instance.SpawnObject(AtWorld(_arrow, Vector3.Zero, hasLifetime: true, lifetime: 10f), "")!;

        Assert.Equal(10f, arrow.gameEntity!.monoBehAdvLifetime.time);
    }

    [Fact]
    public void No_template_spawns_nothing()
    {
        Assert.Null(GamePool.Instance.SpawnObject(AtWorld(null!, Vector3.Zero), ""));
        // The refusal must come before an entity is created, or an entity without an object would
        // be left behind.
        Assert.Equal(0, _game.contexts.game.count);
    }

    [Fact]
    public void Returning_an_object_that_is_already_parked_leaves_it_alone()
    {
        var arrow = Spawn(_arrow);
        arrow.gameEntity!.Destroy();
        var elsewhere = new SceneObject("Shelf", _game.world).transform;
        // Moves the parked object away by hand, so that a second parking would show as a change of
        // parent.
        arrow.transform.SetParent(elsewhere, true);

        GamePool.Instance.ReturnToPool(arrow);

        Assert.Same(elsewhere, arrow.transform.parent);
        Assert.Same(arrow, Spawn(_arrow));
        // If the second return had filed the object again, both spawns would hand out the same
        // arrow and two users would share it.
        Assert.NotSame(arrow, Spawn(_arrow));
    }

    [Fact]
    public void An_object_the_pool_never_made_is_filed_under_its_name_and_serves_templates_of_that_name()
    {
        // Built by hand with the template's name. The name alone links the two, so different
        // templates that share a name would also draw on the same parked objects.
        var placed = new SceneObject("Arrow", _game.world).AddBehaviour<RecordingPooled>();

        GamePool.Instance.ReturnToPool(placed);

        Assert.False(placed.sceneObject.activeSelf);
        Assert.Same(placed, Spawn(_arrow));
    }

    [Fact]
    public void A_new_world_gets_a_new_pool_instead_of_the_one_left_with_the_old_world()
    {
        var old = GamePool.Instance;
        Spawn(_arrow);
        _game.world.DestroyAll();
        // Creating a world makes it the current one, and the next read of GamePool.Instance then
        // has to build a pool for it.
        var next = new World(new FixedStepClock(GameTestWorld.FrameTime));

        var pool = GamePool.Instance;
        var arrow = Spawn(_arrow);

        Assert.NotSame(old, pool);
        Assert.Same(next, arrow.sceneObject.world);
        // Makes the test's own world current again before Dispose runs.
        _game.world.MakeCurrent();
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negative describe the same rotation, hence the absolute value. A dot
    /// product of 0.9999 allows a difference of about 1.6 degrees.
    /// </summary>
    private static void AssertClose(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"expected {expected}, got {actual}");
}
