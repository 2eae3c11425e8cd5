/*
 * Exercises four separate tools: a volume fade, an arrow that sticks, a hit-scan gun and an
 * asynchronous scene loader. Each test builds its own world with a frame time suited to it, sets
 * up the tool, and drives it through scripted input or direct calls. Frames are counted or
 * bounded, so a tool that does not finish fails a check instead of hanging the run. The two loader
 * tests share a world with a registered extra scene and a list of logged messages.
 */
using System.Numerics;
using _test;
using Content;
using Engine;

namespace Game.Tests.PrototypesModule;

public sealed class ToolPrototypeTests
{
    [Theory]
    [InlineData(1f, 0.2f, 1f)]
    [InlineData(0.2f, 1f, 0.6f)]
    [InlineData(0.7f, 0.3f, 0f)]
    [InlineData(0.5f, 0.5f, 1f)]
    public void A_fade_moves_in_equal_steps_and_lands_exactly_on_its_target(float from, float to, float fadeTime)
    {
        // With frames of 0.1 s, a fade from 1 to 0.2 over 1 s moves by −0.08 a frame and takes
        // about 10 frames. A fade time of 0 takes the whole difference as one step in one frame,
        // and equal ends give a step of 0.
        var world = PrototypeTestWorld.Create(frameTime: 0.1f);
        var fade = new SceneObject("fade", world).AddBehaviour<TimeFadeTest>();
        fade.currentVolume = from;
        fade.targetVolume = to;
        fade.fadeTime = fadeTime;
        world.RunFrame();

        world.Input().TapKey(KeyCode.Space);
        var frames = 0;
        // The key press is handled within the first frame, so the fade's running flag means
        // something only after that frame.
        do
        {
            world.RunFrame();
            frames++;
        } while (fade._execute && frames < 100);

        // Compared without tolerance: the last step must land on the target itself and not merely
        // near it.
        Assert.Equal(to, fade.currentVolume);
        Assert.Equal(fadeTime == 0f ? to - from : (to - from) * 0.1f / fadeTime, fade.step, 5);
        // One frame more than the fade time at most, for the rounding of the last step.
        Assert.InRange(frames, 1, (int)MathF.Round(fadeTime / 0.1f) + 1);
    }

    [Fact]
    public void An_arrow_faces_its_flight_and_sticks_where_it_first_strikes_and_a_later_touch_neither_moves_it_nor_replays_its_effect()
    {
        var world = PrototypeTestWorld.Create(frameTime: 1f / 60f);
        Primitives.SolidBox(new SceneObject("Wall", world), "Face", new Vector3(0f, 1f, 8f), new Vector3(4f, 4f, 0.5f), Primitives.Paint("Wall", 1f, 1f, 1f));
        var arrowObject = new SceneObject("Arrow", world);
        arrowObject.transform.position = new Vector3(0f, 1f, 0f);
        // The collider, body, effect and arrow fields are set while inactive, so the arrow starts
        // complete.
        arrowObject.SetActive(false);
        arrowObject.CreateChild("Model");
        arrowObject.AddBehaviour<BoxCollider>().size = new Vector3(0.1f, 0.1f, 0.8f);
        var body = arrowObject.AddBehaviour<Rigidbody>();
        body.mass = 0.1f;
        var fx = arrowObject.AddBehaviour<ParticleEffect>();
        fx.playOnAwake = false;
        // Longer than the whole test of at most about 3 s, so the effect is still playing when it
        // is checked.
        fx.duration = 30f;
        var arrow = arrowObject.AddBehaviour<ArrowController>();
        arrow.angle = 5f;
        arrow.fx = fx;
        arrowObject.SetActive(true);

        arrow.Shot(new Vector3(0f, 0.2f, 2f));
        world.RunFrame();
        // A dot product above 0.999 means the arrow points within about 2.6° of its flight.
        Assert.True(Vector3.Dot(arrowObject.transform.forward, Vector3.Normalize(body.velocity)) > 0.999f);
        // The limit of 120 frames is 2 s; an arrow that misses the wall fails the check below.
        while (!arrow._wasHit && world.time.frameCount < 120)
            world.RunFrame();
        Assert.True(arrow._wasHit);
        var stuckAt = arrowObject.transform.position;
        var hitTime = world.time.time;

        var ball = new SceneObject("Ball", world);
        // The ball starts 1.5 above the stuck arrow and gets one second to fall onto it.
        ball.transform.position = stuckAt + new Vector3(0f, 1.5f, 0f);
        ball.AddBehaviour<SphereCollider>().radius = 0.2f;
        ball.AddBehaviour<Rigidbody>();
        for (var i = 0; i < 60; i++)
            world.RunFrame();

        Assert.Equal(RigidbodyConstraints.FreezeAll, body.constraints);
        Assert.True(Vector3.Distance(stuckAt, arrowObject.transform.position) < 0.01f);
        Assert.True(fx.isPlaying);
        // Played once, at the strike: the effect has run ever since (the strike's own frame counted in).
        Assert.InRange(fx.playTime, world.time.time - hitTime, world.time.time - hitTime + 1f / 60f + 1e-4f);
    }

    [Fact]
    public void The_hit_scan_gun_fires_no_faster_than_its_rate_and_draws_its_line_to_the_hit_or_to_the_end_of_its_range()
    {
        var world = PrototypeTestWorld.Create(frameTime: 0.05f);
        var wall = Primitives.SolidBox(new SceneObject("Wall", world), "Face", new Vector3(0f, 0f, 10f), new Vector3(6f, 6f, 1f), Primitives.Paint("Wall", 1f, 1f, 1f));
        var cameraObject = new SceneObject("Camera", world);
        cameraObject.AddBehaviour<Camera>();
        var gun = cameraObject.CreateChild("Gun");
        gun.transform.localPosition = new Vector3(0.5f, -0.5f, 0f);
        var line = gun.AddBehaviour<LineRenderer>();
        line.enabled = false;
        gun.AddBehaviour<AudioSource>();
        var setter = gun.AddBehaviour<RaycastDestinationSetter>();
        setter.gunEnd = gun.transform;
        world.RunFrame();

        var shots = new List<float>();
        var lineShownFrames = 0;
        for (var frame = 0; frame < 20; frame++)
        {
            // A touch begins every other frame, every 0.1 s, which asks for more shots than the
            // gun may fire.
            if (frame % 2 == 0)
                world.Input().TouchDown(Vector2.Zero);
            else
                world.Input().TouchUp();
            var before = setter.nextFire;
            world.RunFrame();
            // The time of the next allowed shot moves only when a shot is fired, so a change marks
            // one.
            if (setter.nextFire != before)
                shots.Add(world.time.time);
            if (line.enabled)
                lineShownFrames++;
        }

        Assert.All(shots.Zip(shots.Skip(1)), pair => Assert.True(pair.Second - pair.First >= setter.fireRate - 1e-4f));
        Assert.InRange(shots.Count, 3, 4);
        // Each shot keeps its line visible for two frames.
        Assert.Equal(2 * shots.Count, lineShownFrames);
        Assert.Equal(new Vector3(0.5f, -0.5f, 0f), line.GetPosition(0));
        // The wall is centred at Z 10 and is 1 thick, so its near face is at 9.5.
        Assert.Equal(9.5f, line.GetPosition(1).Z, 3);

        wall.Destroy();
        world.Input().TapKey(KeyCode.LeftControl);
        world.RunUntil(world.time.time + 0.3f);
        // The line is read after this second press, 0.3 s after the first, with the wall gone.
        world.Input().TapKey(KeyCode.LeftControl);
        world.RunFrame();

        // The end lies straight ahead of the camera at the full range, while the line starts at
        // the gun beside it, so the aim is the camera's and not the gun's.
        Assert.Equal(new Vector3(0f, 0f, setter.weaponRange), line.GetPosition(1));
    }

    [Fact]
    public void A_scene_load_lets_the_frames_run_is_let_in_at_its_ready_point_and_ends_as_cancelled()
    {
        var world = WorldWithExtraScene(out var messages);
        var loader = new AsyncTestClass();

        var loading = loader.LoadNewScene("extra");
        Assert.False(loading.IsCompleted);
        for (var frame = 0; frame < 8; frame++)
            world.RunFrame();

        // The load ends as cancelled by logging a message; its task still completes successfully
        // and does not throw.
        Assert.True(loading.IsCompletedSuccessfully);
        Assert.Equal(1, world.CountRoots("Extra"));
        Assert.Equal([AsyncTestClass.CancelledMessage], messages);
    }

    [Fact]
    public void A_second_call_while_a_load_runs_cancels_it_and_its_scene_never_comes_in()
    {
        var world = WorldWithExtraScene(out var messages);
        var loader = new AsyncTestClass();

        var first = loader.LoadNewScene("extra");
        world.RunFrame();
        var second = loader.LoadNewScene("extra");
        // The second call only cancels the first: it is done at once, without a frame, and starts
        // no load of its own.
        Assert.True(second.IsCompleted);
        for (var frame = 0; frame < 8; frame++)
            world.RunFrame();

        Assert.True(first.IsCompletedSuccessfully);
        Assert.Equal(0, world.CountRoots("Extra"));
        Assert.Equal([AsyncTestClass.CancelledMessage], messages);
    }

    private static World WorldWithExtraScene(out List<string> messages)
    {
        var world = PrototypeTestWorld.Create(frameTime: 0.1f);
        // An out parameter cannot be captured by a lambda, so the handler fills this local list.
        // The caller gets the same list and sees messages logged later.
        var log = new List<string>();
        world.log.messageReceived += message => log.Add(message.text);
        world.scenes.Register("extra", w => new SceneObject("Extra", w));
        messages = log;
        return world;
    }
}
