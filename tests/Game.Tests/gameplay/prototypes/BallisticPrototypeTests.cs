/*
 * Checks the aiming controller, the bot that triggers it and the spawner that sends bots, each in
 * a small world from PrototypeTestWorld. Tests place the objects, run frames, and compare
 * positions, times and object counts with values worked out by hand. Bullets and bots are found by
 * their root object's name, so the template names matter. Tolerances cover rounding or, for
 * moments, about one frame.
 */
using System.Numerics;
using Engine;
using NotUseThis;

namespace Game.Tests.PrototypesModule;

public sealed class BallisticPrototypeTests
{
    // Worked by hand with g = 9.81 and the controller 1.5 above the ground.
    [Theory]
    [InlineData(10f, 30f, 0.5119503f, 1.2517513f, 1.2617400f, 10.9269886f)]
    [InlineData(12f, 45f, 0.9318750f, 3.2968750f, 1.8915930f, 16.0506991f)]
    public void The_arc_the_flight_time_and_the_landing_marker_follow_the_launch(
        float speed, float angle, float heightAtOne, float heightAtFive, float flightTime, float landingZ)
    {
        // For speed 10 and angle 30 the height at 1 is tan 30° − 9.81 / (2 · 100 · cos² 30°) =
        // 0.5774 − 0.0654 = 0.5120. The flight lasts (5 + √(25 + 2 · 9.81 · 1.5)) / 9.81 = 1.2617
        // s, and the landing is at 8.6603 · 1.2617 = 10.927.
        var world = PrototypeTestWorld.Create();
        var controller = PrototypeTestWorld.AimController(world, speed, angle, height: 1.5f);

        world.RunFrame();

        var line = controller.lineRenderer!;
        Assert.Equal(6, line.positionCount);
        // The line's points are offsets from the launch, so the first is zero although the
        // controller stands 1.5 up. The marker below is a world position on the ground.
        Assert.Equal(Vector3.Zero, line.GetPosition(0));
        Assert.Equal(new Vector3(0f, heightAtOne, 1f), line.GetPosition(1), new Vector3Comparer(1e-4f));
        Assert.Equal(new Vector3(0f, heightAtFive, 5f), line.GetPosition(5), new Vector3Comparer(1e-4f));
        Assert.Equal(flightTime, controller.time, 4);
        Assert.Equal(new Vector3(0f, 0f, landingZ), controller.targer!.position, new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void Space_shoots_a_bullet_straight_ahead_that_is_gone_half_a_second_after_its_flight_time()
    {
        var world = PrototypeTestWorld.Create(frameTime: 0.05f);
        var controller = PrototypeTestWorld.AimController(world, 10f, 30f, height: 1.5f);
        // One frame before the shot lets the controller work out its flight time.
        world.RunFrame();

        world.Input().TapKey(KeyCode.Space);
        world.RunFrame();
        var bullet = world.rootObjects.Single(o => o.name == "Bullet");
        var shotAt = world.time.time;
        world.RunFrame();

        // The bullet flies level at the full speed of 10, not along the 30° arc, and its template
        // has gravity switched off.
        Assert.Equal(new Vector3(0f, 0f, 10f), bullet.GetBehaviour<Rigidbody>()!.velocity, new Vector3Comparer(1e-3f));
        // The half second is bracketed by 0.05 s, one frame, on each side.
        world.RunUntil(shotAt + controller.time + 0.45f);
        Assert.False(bullet.isDestroyed);
        world.RunUntil(shotAt + controller.time + 0.55f);
        Assert.True(bullet.isDestroyed);
    }

    [Fact]
    public void A_bot_makes_the_controller_shoot_once_when_its_lead_point_reaches_the_landing_marker_and_is_gone_two_seconds_later()
    {
        var world = PrototypeTestWorld.Create(frameTime: 0.05f, withGround: true);
        var controller = PrototypeTestWorld.AimController(world, 10f, 30f, height: 1.5f);
        var botObject = new SceneObject("Bot", world);
        botObject.transform.position = new Vector3(0f, 0f, 30f);
        // Kept inactive until the agent's speed and the lead point are set, so that nothing starts
        // half configured.
        botObject.SetActive(false);
        var agent = botObject.AddBehaviour<NavMeshAgent>();
        agent.speed = 3f;
        var bot = botObject.AddBehaviour<Bot>();
        bot.targetPoint = new SceneObject("Lead", world).transform;
        botObject.SetActive(true);
        world.RunFrame();
        agent.SetDestination(Vector3.Zero);

        float? shotAt = null;
        // The bot needs about 10 s for 30 units at speed 3, so the limit of 20 s only ends a run
        // in which it is not removed.
        while (world.time.time < 20f && !botObject.isDestroyed)
        {
            world.RunFrame();
            if (shotAt is null && world.CountRoots("Bullet") > 0)
            {
                shotAt = world.time.time;
                Assert.True(bot.killsoon);
                // The bot walks from Z 30 towards 0, so its lead point reaches the marker by
                // falling to the marker's Z or below.
                Assert.True(bot.targetPoint.position.Z <= controller.targer!.position.Z);
                Assert.Equal(3f, bot.moveSpeed);
                Assert.Equal(bot.bulletTime * bot.moveSpeed, bot.distance, 4);
            }
        }

        Assert.NotNull(shotAt);
        Assert.True(botObject.isDestroyed);
        // One frame of 0.05 s either way, plus a little for rounding.
        Assert.InRange(world.time.time - shotAt!.Value, 2f - 0.051f, 2f + 0.051f);
        Assert.True(world.CountRoots("Bullet") <= 1, "the bot made the controller shoot more than once");
    }

    [Fact]
    public void A_spawner_sends_its_first_bot_after_a_second_and_then_one_every_spawn_timer_towards_its_target()
    {
        var world = PrototypeTestWorld.Create(withGround: true);
        var bot = SceneObject.CreateTemplate("Bot");
        bot.AddBehaviour<NavMeshAgent>();
        var target = new SceneObject("Target", world);
        var spawnerObject = new SceneObject("Spawner", world);
        spawnerObject.transform.position = new Vector3(0f, 0f, 40f);
        var spawner = spawnerObject.AddBehaviour<Spawner>();
        spawner.bot = bot;
        spawner.target = target.transform;
        spawner.spawnTimer = 1.5f;

        // The spawner starts in the first frame, a quarter second in.
        const float started = 0.25f;
        var counts = new Dictionary<float, int>();
        while (world.time.time < started + 4f)
        {
            world.RunFrame();
            // Float keys can be looked up exactly below because sums of quarter seconds have no
            // rounding error.
            counts[world.time.time - started] = world.CountRoots("Bot");
        }

        // Spawns are due at 1, 2.5 and 4 s. Each is sampled one frame before and at its moment, so
        // both an early and a late bot fail the test.
        Assert.Equal([0, 1, 1, 2, 2, 3], new[] { 0.75f, 1f, 2.25f, 2.5f, 3.75f, 4f }.Select(after => counts[after]));
        var first = world.rootObjects.First(o => o.name == "Bot").GetBehaviour<NavMeshAgent>()!;
        Assert.Equal(Vector3.Zero, first.destination, new Vector3Comparer(0.01f));
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within the tolerance must not differ in hash, and a constant is the simple way to
        /// ensure that.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }
}
