/*
 * Drives worlds whose code throws on purpose and checks which messages reach the log. The first
 * test plants one throwing delegate in a behaviour, the scheduler, the physics step or the input
 * source, and counts reports and repeat lines over a fixed run of frames. The second lets several
 * faults throw side by side and checks that each gets one report. Faulty, ThrowingPhysics and
 * ThrowingInput only carry the delegate to the place where the world calls it.
 */
namespace Engine.Tests.Logging;

/// <summary>
/// Code that throws every frame is reported once with its stack trace, then counted: a line every few seconds
/// of the frame clock, never a report a frame. Each kind of fault (its source, callback and exception type) apart.
/// </summary>
public sealed class RepeatedFaultLogTests
{
    // 0.1-second frames: seven and a half seconds, so the repeats are counted once.
    private const int Frames = 75;

    /// <summary>
    /// "Update" and "LateUpdate" must match the method names, since Faulty compares them with
    /// nameof; the other names select a case in the test's switch.
    /// </summary>
    public static TheoryData<string> Sources => new() { "Update", "LateUpdate", "repeated delayed call", "physics step", "input" };

    [Theory]
    [MemberData(nameof(Sources))]
    public void A_fault_in_every_frame_is_reported_once_then_counted_every_few_seconds(string source)
    {
        var world = TestWorld.Create();
        var messages = new List<LogMessage>();
        world.log.messageReceived += messages.Add;
        var faulty = new SceneObject("faulty").AddBehaviour<Faulty>();
        // Counted apart from the log, to prove that the fault went on happening while the log
        // stayed quiet.
        var throws = 0;
        void Fail()
        {
            throws++;
            throw new InvalidOperationException("broken");
        }
        switch (source)
        {
            case "repeated delayed call":
                // An interval of 0.1 matches the frame length, so the call comes due about once a
                // frame.
                world.scheduler.At(0f, Fail, interval: 0.1f, owner: faulty);
                break;
            case "physics step":
                world.physics = new ThrowingPhysics(Fail);
                break;
            case "input":
                world.inputSource = new ThrowingInput(Fail);
                break;
            default:
                faulty.failIn = source;
                faulty.fail = Fail;
                break;
        }

        for (var frame = 0; frame < Frames; frame++)
            world.RunFrame();

        // One throw fewer than the frames is accepted, so a source that starts a frame late still
        // passes.
        Assert.True(throws >= Frames - 1, $"it threw only {throws} times");
        var report = Assert.Single(messages, m => m.level == LogLevel.Error);
        Assert.True(report.isException);
        Assert.Contains("InvalidOperationException: broken", report.text);
        var count = Assert.Single(messages, m => m.level == LogLevel.Warning);
        // The 5 is only the first digit of the count: ten throws a second over about five seconds
        // give some fifty repeats, and the exact number is left open.
        Assert.Contains("InvalidOperationException again, 5", count.text);
        // The report and the count are the whole output; a message of another level would fail
        // here.
        Assert.Equal(2, messages.Count);
    }

    [Fact]
    public void Each_behaviour_callback_and_type_of_exception_is_a_fault_of_its_own()
    {
        var world = TestWorld.Create();
        var reports = new List<string>();
        world.log.messageReceived += message =>
        {
            if (message.isException)
                reports.Add(message.text);
        };
        var first = new SceneObject("first").AddBehaviour<Faulty>();
        var second = new SceneObject("second").AddBehaviour<Faulty>();
        // Declared outside the loop because the lambda below captures it and picks its exception
        // type by the current frame number.
        var frame = 0;
        first.failIn = second.failIn = "Update";
        // Both behaviours share one delegate and one message, so only the object they sit on keeps
        // their faults apart.
        first.fail = second.fail = () => throw new InvalidOperationException("broken");
        var alternating = new SceneObject("alternating").AddBehaviour<Faulty>();
        alternating.failIn = "LateUpdate";
        alternating.fail = () => throw (frame % 2 == 0 ? new InvalidOperationException("even") : new ArgumentException("odd"));

        for (; frame < 10; frame++)
            world.RunFrame();

        // Frame 0 gives the first three reports, with LateUpdate after both Updates. Frame 1 gives
        // the ArgumentException, and frames 2 to 9 add nothing.
        Assert.Equal(
            ["Update of first (Faulty): InvalidOperationException: broken", "Update of second (Faulty): InvalidOperationException: broken",
             "LateUpdate of alternating (Faulty): InvalidOperationException: even", "LateUpdate of alternating (Faulty): ArgumentException: odd"],
            reports);
    }

    public sealed class Faulty : Behaviour
    {
        /// <summary>
        /// The empty default matches neither callback, so a behaviour stays quiet until a test
        /// names one.
        /// </summary>
        public string failIn = "";
        public Action fail = () => { };

        protected internal override void Update()
        {
            if (failIn == nameof(Update))
                fail();
        }

        protected internal override void LateUpdate()
        {
            if (failIn == nameof(LateUpdate))
                fail();
        }
    }

    private sealed class ThrowingPhysics(Action fail) : IPhysicsStep
    {
        public void Step(float deltaTime) => fail();
    }

    private sealed class ThrowingInput(Action fail) : IInputSource
    {
        public void Poll(InputState state) => fail();
    }
}
