/*
 * Reads the local poses of an enemy's legs, arm and spine frame by frame to check walking,
 * stopping, flinching and dying. Body parts are turned about their centres, so the helpers work
 * out the hip and foot from a leg's position and rotation; a joint that stays put shows that
 * position and rotation were changed together. The death test instead compares each leg's
 * transform with its physics body to tell who posed it last. The constructor loads the level, so
 * each test starts by spawning.
 */
using System.Numerics;
using Engine;
using Game.Tests.CoreModule.Support;
using Game.Tests.LevelModule;
using Main.EnemiesModule;
using static Content.Waves;

namespace Game.Tests.EnemiesModule;

/// <summary>A living enemy swings its legs and arms as it walks and stands at rest when it stops; a dead one is left to its ragdoll.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class EnemyWalkPoseTests : IDisposable
{
    /// <summary>
    /// Distance from the leg's centre, where its transform sits, to the hip above and the foot
    /// below.
    /// </summary>
    private const float HalfLeg = 0.25f;
    private const float HalfSpine = 0.3f;

    private readonly LevelTestScene _scene = new(frameTime: 1f / 60f);

    public EnemyWalkPoseTests()
    {
        _scene.UseLevel(TestLevels.With(1, Wave(Footman(0))));
        _scene.LoadLevel();
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_walking_enemy_swings_its_legs_in_opposite_phase_about_hips_that_stay_put()
    {
        var enemy = _scene.SpawnEnemy();
        var (left, right) = Legs(enemy);
        _scene.RunFrames(30);

        var leftFeet = new List<float>();
        for (var frame = 0; frame < 45; frame++)
        {
            _scene.RunFrames();
            leftFeet.Add(Foot(left).Z);
            // Both hips are at Z 0, so feet in opposite phase have Z values that mirror each
            // other.
            Assert.Equal(-Foot(left).Z, Foot(right).Z, 1e-3f);
            // The leg rests with its centre at Y -0.5, which puts the hip at -0.5 + 0.25 = -0.25
            // whatever the swing.
            AssertNear(new Vector3(-0.14f, -0.5f + HalfLeg, 0f), Hip(left));
            AssertNear(new Vector3(0.14f, -0.5f + HalfLeg, 0f), Hip(right));
        }

        Assert.True(leftFeet.Max() > 0.08f && leftFeet.Min() < -0.08f, $"the left foot swings only between {leftFeet.Min():F3} and {leftFeet.Max():F3}");
    }

    [Fact]
    public void An_enemy_that_stops_eases_its_legs_and_arms_back_to_rest()
    {
        var enemy = _scene.SpawnEnemy();
        var (left, _) = Legs(enemy);
        var arm = enemy.transform.Find("pelvis")!.Find("spine")!.Find("arm_l")!;
        var armRest = arm.localPosition;
        _scene.RunFrames(40);
        var heldAt = enemy.transform.position;
        // Set again after each run, so that a target written by the game's own systems does not
        // get the enemy walking again.
        _scene.afterExecute += () => enemy.gameEntity!.enemyMoveTarget.value = heldAt;

        var steps = new List<float>();
        for (var frame = 0; frame < 90; frame++)
        {
            var before = left.localRotation;
            _scene.RunFrames();
            // The turn made in one frame, kept so that a leg snapping to rest fails the test even
            // though its final pose is right.
            steps.Add(Rotation.Angle(before, left.localRotation));
        }

        Assert.False(enemy.GetBehaviour<Animator>()!.GetBool("IsMoving"));
        Assert.True(Rotation.Angle(Quaternion.Identity, left.localRotation) < 0.01f);
        AssertNear(new Vector3(-0.14f, -0.5f, 0f), left.localPosition);
        AssertNear(armRest, arm.localPosition);
        Assert.True(steps.Max() < 5f, $"the leg jumps {steps.Max():F1} degrees in a frame");
    }

    [Fact]
    public void A_hit_enemy_flinches_its_upper_body_back_about_the_waist_for_a_moment()
    {
        var enemy = _scene.SpawnEnemy();
        var spine = enemy.transform.Find("pelvis")!.Find("spine")!;
        _scene.RunFrames(30);

        enemy.HitAnimation();
        var shoulders = new List<float>();
        for (var frame = 0; frame < 40; frame++)
        {
            _scene.RunFrames();
            // The top of the spine: its centre plus half its length, turned with it. Negative Z is
            // backwards.
            shoulders.Add(spine.localPosition.Z + Vector3.Transform(new Vector3(0f, HalfSpine, 0f), spine.localRotation).Z);
            // The same reckoning downwards gives the waist, which must stay at 0.45 - 0.3 = 0.15
            // while the upper body tips.
            AssertNear(new Vector3(0f, 0.45f - HalfSpine, 0f), spine.localPosition - Vector3.Transform(new Vector3(0f, HalfSpine, 0f), spine.localRotation));
        }

        Assert.True(shoulders.Min() < -0.1f, $"the shoulders go back only {-shoulders.Min():F3}");
        Assert.Equal(0f, shoulders[^1], 1e-4f);
    }

    [Fact]
    public void A_dead_enemy_is_left_to_its_ragdoll_from_the_frame_it_dies_and_walks_from_rest_in_its_next_life()
    {
        var enemy = _scene.SpawnEnemy();
        var (left, right) = Legs(enemy);
        _scene.RunFrames(30);
        // Shows first that the check can see an animated leg, or the asserts after death would
        // prove nothing. The predicate itself runs a frame for each try, and one hit in ten is
        // enough.
        Assert.Contains(Enumerable.Range(0, 10), _ => { _scene.RunFrames(); return MovedSincePhysics(left); });

        enemy.KillEnemy();
        for (var frame = 0; frame < 60; frame++)
        {
            _scene.RunFrames();
            Assert.False(MovedSincePhysics(left) || MovedSincePhysics(right), $"a dead leg was posed {frame} frames after death");
        }

        // At 60 frames a second, 900 frames allow 15 seconds for the body to be put away.
        Assert.True(_scene.RunUntil(() => !enemy.sceneObject.activeInHierarchy, 900), "the dead enemy goes back to the pool");
        var next = _scene.SpawnEnemy();
        // The pool must hand back the same object, since only then could a pose left from the last
        // life show up.
        Assert.Same(enemy, next);
        AssertNear(new Vector3(-0.14f, -0.5f + HalfLeg, 0f), Hip(left));
        // Checked before any frame is run, so it sees the pose the enemy is spawned with.
        Assert.True(Rotation.Angle(Quaternion.Identity, left.localRotation) < 3f, "the next life starts mid-stride");
        _scene.RunFrames(45);
        AssertNear(new Vector3(-0.14f, -0.5f + HalfLeg, 0f), Hip(left));
        Assert.Equal(-Foot(left).Z, Foot(right).Z, 1e-3f);
        Assert.True(Rotation.Angle(Quaternion.Identity, left.localRotation) > 3f, "the next life does not walk");
    }

    // Physics writes a free body's pose to its transform; a pose written after that is the animation's.
    private static bool MovedSincePhysics(Transform part)
    {
        var body = part.sceneObject.GetBehaviour<Rigidbody>()!;
        // Either difference is enough; the small thresholds keep rounding from counting as a move.
        return Vector3.Distance(body.position, part.position) > 1e-4f || Rotation.Angle(body.rotation, part.rotation) > 0.2f;
    }

    private static (Transform Left, Transform Right) Legs(BaseEnemyViewer enemy)
    {
        var pelvis = enemy.transform.Find("pelvis")!;
        return (pelvis.Find("leg_l")!, pelvis.Find("leg_r")!);
    }

    private static Vector3 Hip(Transform leg) => leg.localPosition + Vector3.Transform(new Vector3(0f, HalfLeg, 0f), leg.localRotation);

    private static Vector3 Foot(Transform leg) => leg.localPosition - Vector3.Transform(new Vector3(0f, HalfLeg, 0f), leg.localRotation);

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");
}
