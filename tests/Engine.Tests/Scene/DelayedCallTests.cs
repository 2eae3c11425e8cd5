/*
 * Checks that delayed destruction, one-shot calls and repeating calls fall on the right frame. The
 * tests build a world on a fixed quarter-second clock first, since the objects made after it join
 * the current world, then schedule work and step frames with RunUntil. Caller stores the engine
 * time of its calls, so the tests can compare whole lists of times exactly.
 */
namespace Engine.Tests;

public class DelayedCallTests
{
    private sealed class Caller : Behaviour
    {
        public readonly List<float> calls = new();

        public void Record() => calls.Add(Engine.Time.time);
    }

    // Quarter-second frames keep the sums of frame times exact.
    private static World QuarterSecondWorld()
    {
        var world = new World(new FixedStepClock(0.25f));
        world.log.writeToConsole = false;
        return world;
    }

    /// <summary>
    /// Includes the frame that reaches the given time, so work due exactly then has had its turn on
    /// return.
    /// </summary>
    private static void RunUntil(World world, float time)
    {
        while (world.time.time < time)
            world.RunFrame();
    }

    [Fact]
    public void An_object_destroyed_after_a_delay_is_there_until_the_delay_has_passed()
    {
        var world = QuarterSecondWorld();
        world.RunFrame();
        var arrow = new SceneObject("arrow");
        // One frame has already run, so the delay counts from 0.25 and ends at 1.25. The arrow
        // must outlast time 1 and go in the frame after it.
        arrow.Destroy(1f);

        RunUntil(world, 1f);
        Assert.False(arrow.isDestroyed);
        world.RunFrame();
        Assert.True(arrow.isDestroyed);
        Assert.DoesNotContain(arrow, world.rootObjects);
    }

    [Fact]
    public void A_delayed_call_runs_once_and_a_repeated_one_runs_after_its_delay_and_then_at_every_interval()
    {
        var world = QuarterSecondWorld();
        var once = new SceneObject("once").AddBehaviour<Caller>();
        var repeated = new SceneObject("repeated").AddBehaviour<Caller>();
        once.Invoke(once.Record, 0.5f);
        repeated.InvokeRepeating(repeated.Record, 1f, 0.75f);

        RunUntil(world, 4f);

        Assert.Equal([0.5f], once.calls);
        Assert.Equal([1f, 1.75f, 2.5f, 3.25f, 4f], repeated.calls);
        Assert.False(once.IsInvoking());
        Assert.True(repeated.IsInvoking());
    }

    [Fact]
    public void Calls_stop_when_cancelled_or_when_their_behaviour_is_destroyed()
    {
        var world = QuarterSecondWorld();
        var cancelled = new SceneObject("cancelled").AddBehaviour<Caller>();
        var destroyed = new SceneObject("destroyed").AddBehaviour<Caller>();
        cancelled.InvokeRepeating(cancelled.Record, 0.25f, 0.25f);
        destroyed.InvokeRepeating(destroyed.Record, 0.25f, 0.25f);

        RunUntil(world, 0.5f);
        cancelled.CancelInvoke();
        destroyed.sceneObject.Destroy();
        // Six more calls would fall between 0.75 and 2 if either repetition were still running.
        RunUntil(world, 2f);

        Assert.Equal([0.25f, 0.5f], cancelled.calls);
        Assert.Equal([0.25f, 0.5f], destroyed.calls);
    }

    [Fact]
    public void A_call_made_by_a_call_waits_for_the_next_frame_and_a_throwing_call_is_logged_and_dropped()
    {
        var world = QuarterSecondWorld();
        var errors = new List<string>();
        world.log.messageReceived += message => { if (message.level == LogLevel.Error) errors.Add(message.text); };
        var caller = new SceneObject("caller").AddBehaviour<Caller>();
        // The outer call runs at 0.25 and asks for Record with no delay. Record must log 0.5, the
        // next frame, and not 0.25.
        caller.Invoke(() => caller.Invoke(caller.Record, 0f), 0.25f);
        caller.Invoke(() => throw new InvalidOperationException("boom"), 0.25f);

        RunUntil(world, 1f);

        Assert.Equal([0.5f], caller.calls);
        Assert.Single(errors);
        Assert.False(caller.IsInvoking());
    }
}
