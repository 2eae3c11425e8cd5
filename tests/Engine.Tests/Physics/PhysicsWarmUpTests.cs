/*
 * Checks that PhysicsWarmUp can run beside a world in use without changing its results, and that
 * ReportIfEnded logs a failure once and success not at all. Pile builds the same scene on each
 * call and Played returns the final poses, so two runs can be compared for exact equality.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class PhysicsWarmUpTests
{
    private const int Frames = 90;

    [Fact]
    public async Task A_world_stepped_while_the_warm_up_runs_ends_exactly_where_it_ends_without_it()
    {
        var alone = Played(Pile());

        var pile = Pile();
        var warmUp = PhysicsWarmUp.Start();
        // Pile made its world last, and starting the warm-up must not replace it as the current
        // one.
        Assert.Same(pile.scene.world, World.current);
        Assert.Equal(alone, Played(pile));
        // Repeats with fresh piles for as long as the warm-up runs; the await below rethrows a
        // failure.
        while (!warmUp.completion.IsCompleted)
            Assert.Equal(alone, Played(Pile()));

        await warmUp.completion;
    }

    [Fact]
    public async Task A_failed_warm_up_is_logged_once_as_an_exception_on_the_thread_that_asks()
    {
        var warmUp = PhysicsWarmUp.Start(() => throw new InvalidOperationException("no room for the scene"));
        await Assert.ThrowsAsync<InvalidOperationException>(() => warmUp.completion);
        var log = new Logger { writeToConsole = false };
        var logged = new List<LogMessage>();
        log.messageReceived += logged.Add;

        Assert.True(warmUp.ReportIfEnded(log));
        // Both calls return true because the warm-up has ended, yet only one message may be
        // logged.
        Assert.True(warmUp.ReportIfEnded(log));

        var message = Assert.Single(logged);
        Assert.True(message.isException);
        Assert.Contains("physics warm-up", message.text);
        Assert.Contains("no room for the scene", message.text);
    }

    [Fact]
    public async Task A_warm_up_still_running_is_not_reported_and_one_that_succeeded_logs_nothing()
    {
        using var release = new ManualResetEventSlim();
        // The work blocks on release, so the warm-up can't end before Set is called and the first
        // report has to return false.
        var warmUp = PhysicsWarmUp.Start(release.Wait);
        var log = new Logger { writeToConsole = false };
        var logged = new List<LogMessage>();
        log.messageReceived += logged.Add;

        Assert.False(warmUp.ReportIfEnded(log));
        release.Set();
        await warmUp.completion;

        Assert.True(warmUp.ReportIfEnded(log));
        Assert.Empty(logged);
    }

    // Balls dropped onto a crate and each other beside a limb swinging on a joint: contacts and a joint, as a blast makes.
    private static (PhysicsScene scene, Rigidbody[] bodies) Pile()
    {
        var scene = new PhysicsScene();
        scene.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        scene.Box("crate", new Vector3(0f, 0.5f, 0f), Vector3.One).sceneObject.AddBehaviour<Rigidbody>();
        // Select is lazy: the balls are created only when the array in the return is filled, after
        // the arm. Enumerating balls a second time would add four more to the scene.
        var balls = Enumerable.Range(0, 4).Select(i => scene.Ball("ball", new Vector3(0.2f * i - 0.3f, 1.6f + i * 1.1f, 0.1f * i), 0.4f));
        var arm = scene.Body("arm", new Vector3(1.6f, 1.4f, 0f));
        var capsule = arm.sceneObject.AddBehaviour<CapsuleCollider>();
        capsule.direction = 0;
        capsule.radius = 0.1f;
        capsule.height = 1f;
        arm.sceneObject.AddBehaviour<CharacterJoint>().anchor = new Vector3(-0.5f, 0f, 0f);
        return (scene, [.. balls, arm]);
    }

    private static (Vector3, Quaternion)[] Played((PhysicsScene scene, Rigidbody[] bodies) pile)
    {
        pile.scene.Run(Frames);
        return [.. pile.bodies.Select(static body => (body.transform.position, body.transform.rotation))];
    }
}
