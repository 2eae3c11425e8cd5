/*
 * Pins down the order in which a world calls its behaviours. Most tests attach CallbackLog
 * behaviours that write to one shared list, run whole frames with RunFrame and compare the list
 * with the exact sequence expected. Waking and enabling happen as an object becomes active,
 * outside the frame; a frame then polls input, runs pending Starts, steps physics, and makes one
 * full Update pass followed by one full LateUpdate pass. Hooks on the logs let a test create,
 * destroy or throw in the middle of a pass.
 */
namespace Engine.Tests;

public class CallbackOrderTests
{
    [Fact]
    public void Every_object_wakes_before_any_starts_and_starts_before_its_first_update()
    {
        var world = TestWorld.Create();
        var entries = new List<string>();
        new SceneObject("a").AddLog(entries);
        new SceneObject("b").AddLog(entries);

        world.RunFrame();
        world.RunFrame();

        // Start appears only in the first frame, and each pass visits a before b, in the order
        // they were added. Update finishes for both objects before LateUpdate begins for either.
        Assert.Equal(
            [
                "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable",
                "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate",
                "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate",
            ],
            entries);
    }

    [Fact]
    public void Each_frame_callback_reaches_the_behaviours_that_have_it_in_waking_order_inherited_ones_too()
    {
        var world = TestWorld.Create();
        var entries = new List<string>();
        var objects = new SceneObject("objects");
        objects.AddBehaviour<Ticker>().entries = entries;
        objects.AddBehaviour<Idler>();
        objects.AddBehaviour<Follower>().entries = entries;
        objects.AddBehaviour<InheritedTicker>().entries = entries;
        world.RunFrame();
        // The first frame is thrown away so that only a settled frame is compared.
        entries.Clear();

        world.RunFrame();

        // Follower was added before InheritedTicker but comes last, because LateUpdate waits for
        // the whole Update pass. Idler has neither callback and leaves no trace.
        Assert.Equal(["Ticker.Update", "InheritedTicker.Update", "Follower.LateUpdate"], entries);
    }

    public class Ticker : Behaviour
    {
        public List<string> entries = new();

        protected internal override void Update() => entries.Add($"{GetType().Name}.Update");
    }

    /// <summary>
    /// Has no Update of its own, so it is reached only if the world also finds callbacks declared
    /// in a base class. GetType in the inherited method gives this type's name, which tells the two
    /// apart in the list.
    /// </summary>
    public sealed class InheritedTicker : Ticker;

    public sealed class Idler : Behaviour
    {
        protected internal override void Start() { }
    }

    public sealed class Follower : Behaviour
    {
        public List<string> entries = new();

        protected internal override void LateUpdate() => entries.Add("Follower.LateUpdate");
    }

    [Fact]
    public void Physics_steps_after_input_and_starts_and_before_update()
    {
        var world = TestWorld.Create();
        var entries = new List<string>();
        world.inputSource = new RecordingInput(entries);
        world.physics = new RecordingPhysics(entries);
        new SceneObject("a").AddLog(entries);
        // Awake and OnEnable already ran when the log was added, so they are dropped here to leave
        // the frame alone in the list.
        entries.Clear();

        world.RunFrame();

        Assert.Equal(["input", "a.Start", "physics 0.1", "a.Update", "a.LateUpdate"], entries);
    }

    [Fact]
    public void An_object_made_during_update_starts_and_updates_from_the_next_frame()
    {
        var world = TestWorld.Create();
        var entries = new List<string>();
        // The spawner writes to a list nobody reads, so the shared one holds only what happens to
        // the new object.
        var spawner = new SceneObject("spawner").AddLog(new List<string>());
        spawner.onCallback = (_, callback) =>
        {
            // The frame count reads 1 during the first RunFrame. Without this test the spawner
            // would make another object in the second frame and add its entries to the list.
            if (callback == "Update" && world.time.frameCount == 1)
                new SceneObject("late").AddLog(entries);
        };

        world.RunFrame();
        world.RunFrame();

        // A single Update over two frames shows that the object woke at once in the first frame
        // but was left out of the rest of that frame's passes.
        Assert.Equal(["late.Awake", "late.OnEnable", "late.Start", "late.Update", "late.LateUpdate"], entries);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_reactivating_enables_them_without_a_second_wake_or_start()
    {
        var world = TestWorld.Create();
        var entries = new List<string>();
        var parent = new SceneObject("parent");
        var child = parent.CreateChild("child");
        child.AddLog(entries);
        world.RunFrame();
        entries.Clear();

        parent.SetActive(false);
        world.RunFrame();
        parent.SetActive(true);
        world.RunFrame();

        // The frame run while the parent is inactive adds nothing. On return there is an OnEnable
        // but no Awake or Start, since those belong to the first time only.
        Assert.Equal(["child.OnDisable", "child.OnEnable", "child.Update", "child.LateUpdate"], entries);
        // The child's own flag stays true throughout: it was silent because of its parent, not
        // because it was switched off itself.
        Assert.True(child.activeSelf);
    }

    [Fact]
    public void A_behaviour_added_to_an_inactive_object_wakes_when_the_object_first_becomes_active()
    {
        var world = TestWorld.Create();
        var entries = new List<string>();
        var obj = new SceneObject("idle");
        obj.SetActive(false);
        obj.AddLog(entries);
        world.RunFrame();
        // Even a full frame does not wake a behaviour on an inactive object; it has to wait for
        // the activation below.
        Assert.Empty(entries);

        obj.SetActive(true);
        world.RunFrame();

        Assert.Equal(["idle.Awake", "idle.OnEnable", "idle.Start", "idle.Update", "idle.LateUpdate"], entries);
    }

    [Fact]
    public void A_disabled_behaviour_wakes_but_starts_only_once_it_is_enabled()
    {
        var world = TestWorld.Create();
        var entries = new List<string>();
        var obj = new SceneObject("off");
        obj.SetActive(false);
        var log = obj.AddLog(entries);
        // Set while the object is inactive, so the behaviour is already disabled when it first
        // wakes. Awake depends on the object being active, whereas OnEnable and Start also need
        // the behaviour itself to be enabled.
        log.enabled = false;
        obj.SetActive(true);
        world.RunFrame();
        Assert.Equal(["off.Awake"], entries);

        log.enabled = true;
        world.RunFrame();

        Assert.Equal(["off.Awake", "off.OnEnable", "off.Start", "off.Update", "off.LateUpdate"], entries);
    }

    [Fact]
    public void Destroying_an_object_during_the_update_pass_stops_its_callbacks_at_once()
    {
        var world = TestWorld.Create();
        var entries = new List<string>();
        var killer = new SceneObject("killer").AddLog(entries);
        var victim = new SceneObject("victim");
        victim.AddLog(entries);
        // The killer was added first, so its Update runs before the victim's turn in the same
        // pass. OnDisable and OnDestroy are called inside Destroy, and the victim gets neither
        // Update nor LateUpdate, though both were still to come in this frame.
        killer.onCallback = (_, callback) =>
        {
            if (callback == "Update")
                victim.Destroy();
        };
        world.RunFrame();

        Assert.Equal(
            ["killer.Awake", "killer.OnEnable", "victim.Awake", "victim.OnEnable", "killer.Start", "victim.Start",
             "killer.Update", "victim.OnDisable", "victim.OnDestroy", "killer.LateUpdate"],
            entries);
        Assert.True(victim.isDestroyed);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_with_its_stack_trace_and_the_frame_goes_on()
    {
        var world = TestWorld.Create();
        var messages = new List<LogMessage>();
        world.log.messageReceived += messages.Add;
        var entries = new List<string>();
        var faulty = new SceneObject("faulty").AddLog(entries);
        faulty.onCallback = (_, callback) =>
        {
            // Thrown in both frames, which tests that the error neither ends the pass for the next
            // object nor costs the faulty one its LateUpdate or its later frames.
            if (callback == "Update")
                throw new InvalidOperationException("broken");
        };
        new SceneObject("next").AddLog(entries);

        world.RunFrame();
        world.RunFrame();

        Assert.Equal(2, entries.Count(e => e == "next.Update"));
        Assert.Equal(2, entries.Count(e => e == "faulty.LateUpdate"));
        // Reported once: its repeats are only counted.
        var error = Assert.Single(messages, m => m.level == LogLevel.Error && m.text.Contains("broken"));
        // The message must name the callback, the object and the behaviour's type, so the source
        // can be found from the log.
        Assert.Contains("Update of faulty (CallbackLog)", error.text);
        Assert.Contains(nameof(CallbackLog), error.stackTrace);
    }

    [Fact]
    public void Focus_and_pause_reach_every_active_behaviour()
    {
        var world = TestWorld.Create();
        var notes = new FocusNotes();
        var obj = new SceneObject("app");
        obj.AddBehaviour<FocusListener>().notes = notes;
        var hidden = new SceneObject("hidden");
        hidden.AddBehaviour<FocusListener>().notes = notes;
        hidden.SetActive(false);

        world.NotifyFocus(false);
        world.NotifyPause(true);

        // Both listeners write to the same notes, so one entry of each kind proves that the hidden
        // object was passed over.
        Assert.Equal(["focus False", "pause True"], notes.entries);
    }

    public sealed class FocusNotes
    {
        public List<string> entries = new();
    }

    public sealed class FocusListener : Behaviour
    {
        public FocusNotes notes = new();
        protected internal override void OnApplicationFocus(bool hasFocus) => notes.entries.Add($"focus {hasFocus}");
        protected internal override void OnApplicationPause(bool isPaused) => notes.entries.Add($"pause {isPaused}");
    }

    private sealed class RecordingInput(List<string> entries) : IInputSource
    {
        public void Poll(InputState state) => entries.Add("input");
    }

    private sealed class RecordingPhysics(List<string> entries) : IPhysicsStep
    {
        /// <summary>
        /// Formats with the invariant culture, so the entry reads "0.1" on machines that use a
        /// decimal comma too.
        /// </summary>
        public void Step(float deltaTime) => entries.Add($"physics {deltaTime.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
    }
}
