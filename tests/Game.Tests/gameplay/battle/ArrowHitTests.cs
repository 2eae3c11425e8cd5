/*
 * Shoots arrows in a headless battle scene and checks what the flight, the hit and the return to
 * the pool leave on the arrow's entity and scene object. The hit tests share one path: Wall puts a
 * box in the line of fire, AddKind marks it, ShootAtFullDraw nocks and releases an arrow, and
 * FlyUntilHit steps frames until the entity reports a hit. The obstacle has to stand before the
 * shot. The pool tests also go through the GamePool singleton, and the prediction tests look at
 * the arrow while the bow is still drawn.
 */
using System.Numerics;
using Core.Services.GamePool;
using Engine;
using Game.Tests.CoreModule.Support;
using Main.BattleModule;
using Main.EnemiesModule;
using Main.ExplosionsModule;

namespace Game.Tests.BattleModule;

/// <summary>A shot arrow flies along its velocity, sticks into the first thing it meets, and the hit is classified by what that is.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class ArrowHitTests
{
    /// <summary>
    /// What the box in the way carries. Wall gets no marker behaviour, which is why AddKind has no
    /// case for it.
    /// </summary>
    public enum Target
    {
        Shield,
        Helmet,
        Sword,
        Explosive,
        BodyPart,
        Wall,
    }

    /// <summary>
    /// Sword and explosive share the class "other". The plain wall sets none of the four flags, yet
    /// the arrow must stick in it just the same.
    /// </summary>
    [Theory]
    [InlineData(Target.Shield, "shield")]
    [InlineData(Target.Helmet, "helmet")]
    [InlineData(Target.Sword, "other")]
    [InlineData(Target.Explosive, "other")]
    [InlineData(Target.BodyPart, "flesh")]
    [InlineData(Target.Wall, "none")]
    public void An_arrow_sticks_into_what_it_hits_and_the_hit_is_classified(Target kind, string expected)
    {
        using var scene = new BattleTestScene(GameTestWorld.FrameTime);
        var target = Wall(scene, "Target");
        AddKind(target, kind);
        var arrow = ShootAtFullDraw(scene);

        FlyUntilHit(scene, arrow);

        var entity = arrow.gameEntity!;
        Assert.Same(target, entity.arrowHit.value);
        Assert.Equal(expected, Classification(entity));
        // The arrow becomes a child of what it hit, so it moves along with it; the disabled
        // collider and the frozen body below keep physics from pulling it off again.
        Assert.Same(target.transform, arrow.transform.parent);
        Assert.False(entity.isArrowFlyUpdate);
        Assert.False(arrow.GetBehaviour<SphereCollider>()!.enabled);
        Assert.Equal(RigidbodyConstraints.FreezeAll, arrow.GetBehaviour<Rigidbody>()!.constraints);
        Assert.All(arrow.trailRenderer, trail => Assert.False(trail.emitting));
        Assert.Empty(scene.errors);
    }

    /// <summary>
    /// A sword plays the helmet's effect although its hit is classified as "other", so the effect
    /// can't be derived from the class alone.
    /// </summary>
    [Theory]
    [InlineData(Target.Shield, "HitShield")]
    [InlineData(Target.Helmet, "HitHelm")]
    [InlineData(Target.Sword, "HitHelm")]
    [InlineData(Target.BodyPart, "HitFlesh")]
    public void Each_kind_of_hit_plays_its_effect(Target kind, string effectName)
    {
        using var scene = new BattleTestScene(GameTestWorld.FrameTime);
        AddKind(Wall(scene, "Target"), kind);
        var arrow = ShootAtFullDraw(scene);
        // Collected before the hit, because an effect can leave the arrow when it plays, as the
        // shield's does, and a later search under the arrow would miss it.
        var effects = arrow.sceneObject.GetBehavioursInChildren<ParticleEffect>();

        FlyUntilHit(scene, arrow);
        // The hit is noticed after a frame has ended, so one more frame gives the effect time to
        // start.
        scene.RunFrames();

        var playing = effects.Where(effect => effect.isPlaying).Select(effect => effect.name);
        // Compares the whole list, so a second effect playing alongside the right one fails as
        // well.
        Assert.Equal([effectName], playing);
    }

    [Fact]
    public void The_shield_hit_effect_left_behind_where_it_played_removes_itself_afterwards()
    {
        using var scene = new BattleTestScene(GameTestWorld.FrameTime);
        AddKind(Wall(scene, "Target"), Target.Shield);
        var arrow = ShootAtFullDraw(scene);
        var effect = arrow.sceneObject.GetBehavioursInChildren<ParticleEffect>().Single(e => e.name == "HitShield");

        FlyUntilHit(scene, arrow);
        scene.RunFrames();
        Assert.True(effect.isPlaying);
        // Being a root object means the effect no longer hangs under the arrow and stays where the
        // hit took place.
        Assert.Contains(effect.sceneObject, scene.world.rootObjects);
        // The cast drops the part frame, so two frames are added to get past the end: a duration
        // worth 10.4 frames runs 12.
        scene.RunFrames((int)(effect.duration / scene.frameTime) + 2);

        Assert.True(effect.sceneObject.isDestroyed);
        Assert.DoesNotContain(effect.sceneObject, scene.world.rootObjects);
    }

    [Fact]
    public void A_pooled_arrow_spawned_again_plays_the_shield_effect_on_its_next_shield_hit_too()
    {
        using var scene = new BattleTestScene(GameTestWorld.FrameTime);
        AddKind(Wall(scene, "Target"), Target.Shield);
        var arrow = ShootAtFullDraw(scene);
        FlyUntilHit(scene, arrow);
        // Lets the first effect run out. If it were still playing, the search over the whole world
        // below would find two.
        scene.RunFrames((int)(3f / scene.frameTime));
        arrow.DestroyObject();

        // The used arrow itself is passed as the thing to spawn, and the pool must hand back that
        // same instance, which is what makes this a reuse.
        var command = new GamePool.PoolCommand(arrow, GamePool.SpawnType.World, Vector3.Zero, Quaternion.Identity, null, false, 0f);
        var again = (ArrowView)GamePool.Instance.SpawnObject(command, "")!;
        Assert.Same(arrow, again);
        // Calls the hit handler directly instead of flying a second shot, since only the effect is
        // of interest here.
        again.OnArrowHitShield(again.gameEntity!);
        scene.RunFrames();

        Assert.Single(scene.world.FindBehaviours<ParticleEffect>(), e => e.name.StartsWith("HitShield") && e.isPlaying);
        // The search above spans the world; this one covers only what hangs under the arrow, which
        // must still own exactly one such effect after the hit, neither none nor a pile of copies.
        Assert.Single(again.sceneObject.GetBehavioursInChildren<ParticleEffect>(), e => e.name.StartsWith("HitShield"));
        Assert.Empty(scene.errors);
    }

    [Fact]
    public void An_arrow_meeting_another_arrow_neither_sticks_nor_reports_a_hit()
    {
        using var scene = new BattleTestScene(GameTestWorld.FrameTime);
        // An arrow already in the way: its collider sits below the object that carries the arrow's view.
        var other = new SceneObject("OtherArrow", scene.world);
        other.AddBehaviour<ArrowView>();
        other.transform.position = new Vector3(0f, 1.5f, 15f);
        // The struck object has no ArrowView of its own, so a check that ignored its parents would
        // take it for a plain wall.
        other.CreateChild("Shaft").AddBehaviour<BoxCollider>().size = new Vector3(8f, 6f, 0.5f);
        var arrow = ShootAtFullDraw(scene);

        // No hit is expected, so a fixed number of frames is run; FlyUntilHit would fail here.
        scene.RunFrames(60);

        Assert.False(arrow.gameEntity!.hasArrowHit);
        Assert.True(arrow.gameEntity.isArrowFlyUpdate);
    }

    [Fact]
    public void A_flying_arrow_points_along_its_velocity_and_its_model_spins()
    {
        using var scene = new BattleTestScene(GameTestWorld.FrameTime);
        var arrow = ShootAtFullDraw(scene);
        var model = arrow.transform.GetChild(0);
        var launch = Vector3.Normalize(arrow.RigidBodyVelocity);

        // Ten frames after the one that released the shot make eleven turns of 10 degrees, the 110
        // expected below. That stays under 180, beyond which the angle between two rotations would
        // fold back.
        scene.RunFrames(10);

        var along = Vector3.Normalize(arrow.RigidBodyVelocity);
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.9999
        // allows about 0.8 degrees.
        Assert.True(Vector3.Dot(along, arrow.transform.forward) > 0.9999f);
        // At about 40 m/s, a change of 0.02 in the unit direction takes some 0.8 m/s of fall,
        // which gravity gives in under a tenth of a second.
        Assert.True(along.Y < launch.Y - 0.02f, "gravity bends the flight down");
        // Turned in the frame of the shot and in each of the ten after it.
        Assert.Equal(110f, Rotation.Angle(Quaternion.Identity, model.localRotation), 1);
    }

    [Fact]
    public void A_stuck_arrow_goes_back_to_the_pool_with_the_pooled_object_it_is_stuck_in()
    {
        using var scene = new BattleTestScene(GameTestWorld.FrameTime);
        var enemyTemplate = SceneObject.CreateTemplate("Enemy");
        enemyTemplate.AddBehaviour<MonoBehAdv>();
        var collider = enemyTemplate.AddBehaviour<BoxCollider>();
        collider.size = new Vector3(8f, 6f, 0.5f);
        var enemy = GamePool.Instance.SpawnObject(new GamePool.PoolCommand(enemyTemplate.GetBehaviour<MonoBehAdv>(),
            GamePool.SpawnType.World, new Vector3(0f, 1.5f, 15f), Quaternion.Identity, null, false, 0f), "")!;
        var arrow = ShootAtFullDraw(scene);
        FlyUntilHit(scene, arrow);
        // Kept now, because the view's gameEntity is null once the arrow is back in the pool.
        var arrowEntity = arrow.gameEntity!;

        // Ends the enemy through its entity; the arrow stuck in it has to be let go along the way.
        enemy.gameEntity!.Destroy();

        Assert.False(arrowEntity.isEnabled);
        Assert.Null(arrow.gameEntity);
        Assert.False(arrow.sceneObject.activeSelf);
        // Left as a child, the pooled arrow would follow the enemy object into its next use.
        Assert.NotSame(enemy.transform, arrow.transform.parent);
    }

    [Fact]
    public void An_arrow_that_went_back_to_the_pool_hidden_is_whole_when_it_is_spawned_again()
    {
        using var scene = new BattleTestScene(GameTestWorld.FrameTime);
        var template = Core.Configs.RootConfig.Instance.playerConfig.RequestDefaultArrow();
        var command = new GamePool.PoolCommand(template, GamePool.SpawnType.World, Vector3.Zero, Quaternion.Identity, null, false, 0f);
        var arrow = (ArrowView)GamePool.Instance.SpawnObject(command, "")!;
        // Passing false hides the arrow's parts, the state that must not survive the trip through
        // the pool.
        arrow.OnWeaponActivate(arrow.gameEntity!, false);

        arrow.DestroyObject();
        var again = (ArrowView)GamePool.Instance.SpawnObject(command, "")!;

        // Only the same instance proves anything: a fresh arrow would pass the checks below
        // without having been restored.
        Assert.Same(arrow, again);
        Assert.All(again.hideObjects, part => Assert.True(part.activeSelf));
        Assert.Equal(TypeArrow.simple, again.gameEntity!.nowTypeArrow.arrowtype);
        Assert.False(again.gameEntity.hasWeaponDamage);
    }

    [Fact]
    public void The_prediction_of_a_drawn_arrow_lands_where_the_launch_says()
    {
        using var scene = new BattleTestScene(GameTestWorld.FrameTime);
        scene.LoadLevelAndNock();
        scene.EnterFirstPerson();
        var arrow = scene.weapon.arrow.value.gameEntity!;
        // There is no prediction before the draw begins.
        Assert.False(arrow.hasArrowBallistic);

        scene.TouchDown();
        scene.RunFrames(90);

        var ballistic = arrow.arrowBallistic;
        var height = arrow.transform.value.position.Y;
        var theta = ballistic.angle * Mathf.Deg2Rad;
        var vx = ballistic.speed * MathF.Cos(theta);
        var vy = ballistic.speed * MathF.Sin(theta);
        Assert.Equal(40f, ballistic.speed);
        // The rig looks down by its start angle along a direction whose height is the sine of the angle.
        var down = -scene.rig.startAngle.X;
        Assert.True(down > 0f);
        // Negative because the shot points down. With a start angle of -10, sin 10° is 0.1736 and
        // its arctangent 9.85°, so the expected angle is -9.85 and not -10.
        Assert.Equal(-MathF.Atan(MathF.Sin(down * Mathf.Deg2Rad)) * Mathf.Rad2Deg, ballistic.angle, 2);
        Assert.Equal(vx * ballistic.time, ballistic.distance, 3);
        // Puts the predicted time into the equation of free fall from the arrow's height: it must
        // come down at zero, the level height that the scene gives its nav mesh entity.
        Assert.Equal(0f, height + vy * ballistic.time - 9.81f * ballistic.time * ballistic.time / 2f, 3);
    }

    [Theory]
    [InlineData(true, 11)]
    [InlineData(false, 0)]
    public void The_predicted_flight_is_drawn_only_when_the_tuning_asks_for_it(bool debug, int points)
    {
        // The tune callback runs after the scene's own defaults and before its systems are built,
        // so the flag holds from the first frame.
        using var scene = new BattleTestScene(GameTestWorld.FrameTime, config => config.playerConfig.arrowFlyDebug = debug);
        scene.LoadLevelAndNock();
        scene.EnterFirstPerson();
        var arrow = scene.weapon.arrow.value;

        scene.TouchDown();
        scene.RunFrames(10);

        var line = arrow.lineRendererObject!.GetBehaviour<LineRenderer>()!;
        Assert.Equal(points, line.positionCount);
        // Without points there is no first position to read.
        if (points > 0)
            Assert.True(Vector3.Distance(arrow.transform.position, line.GetPosition(0)) < 0.05f);
    }

    /// <summary>
    /// The box spans x from -4 to 4 and y from -1.5 to 4.5, with its near face at z 14.75. A level
    /// shot at 40 m/s falls about 0.7 m on the way and still meets it.
    /// </summary>
    private static SceneObject Wall(BattleTestScene scene, string name)
    {
        var wall = new SceneObject(name, scene.world);
        wall.transform.position = new Vector3(0f, 1.5f, 15f);
        wall.AddBehaviour<BoxCollider>().size = new Vector3(8f, 6f, 0.5f);
        return wall;
    }

    private static void AddKind(SceneObject target, Target kind)
    {
        switch (kind)
        {
            case Target.Shield: target.AddBehaviour<ShieldViewer>(); break;
            case Target.Helmet: target.AddBehaviour<HelmViewer>(); break;
            case Target.Sword: target.AddBehaviour<SwordViewer>(); break;
            case Target.Explosive: target.AddBehaviour<TNT_view>(); break;
            case Target.BodyPart: target.AddBehaviour<HitRegisterHandler>(); break;
        }
    }

    /// <summary>Levels the view, waits for the arrow, draws fully and lets go; the arrow is in the air after this.</summary>
    private static ArrowView ShootAtFullDraw(BattleTestScene scene)
    {
        // The rig's own start angle looks down, which would send the arrow low.
        scene.rig.startAngle = Vector2.Zero;
        scene.LoadLevelAndNock();
        scene.EnterFirstPerson();
        // Taken before the release, because the weapon gives up its arrow when it shoots.
        var arrow = scene.weapon.arrow.value;
        scene.TouchDown();
        scene.RunFrames(70);
        // Lifting only changes the scripted input; the shot happens in the frame run next.
        scene.input.TouchUp();
        scene.RunFrames();
        Assert.True(arrow.gameEntity!.isArrowFlyUpdate);
        return arrow;
    }

    /// <summary>
    /// The limit of 120 frames turns a miss into a failed assertion instead of an endless loop.
    /// </summary>
    private static void FlyUntilHit(BattleTestScene scene, ArrowView arrow)
    {
        for (var i = 0; i < 120 && !arrow.gameEntity!.hasArrowHit; i++)
            scene.RunFrames();
        Assert.True(arrow.gameEntity!.hasArrowHit, "the arrow hit nothing");
    }

    /// <summary>
    /// The order matters only if several flags are set, when the first one wins; "none" covers a
    /// hit without any flag.
    /// </summary>
    private static string Classification(GameEntity arrow) =>
        arrow.isArrowHitShield ? "shield" : arrow.isArrowHitHelm ? "helmet" : arrow.isArrowHitOther ? "other" : arrow.isArrowHitFlesh ? "flesh" : "none";
}
