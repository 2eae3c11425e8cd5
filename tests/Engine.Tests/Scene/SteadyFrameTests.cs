/*
 * Guards the rule that a running scene creates no garbage: 200 objects with scripts, trails,
 * particles, animators and looping sounds run under a moving touch while allocated bytes are
 * counted. Any allocation in per-frame code, even a single boxed value or captured lambda, makes
 * it fail.
 */
namespace Engine.Tests;

public class SteadyFrameTests
{
    public sealed class Spinner : Behaviour
    {
        protected internal override void Update() => transform.Rotate(Vector3.UnitY, 90f * Engine.Time.deltaTime);
        protected internal override void LateUpdate() => transform.position += transform.forward * 0.01f;
    }

    [Fact]
    public void Frames_of_a_busy_scene_allocate_nothing_once_running()
    {
        var world = TestWorld.Create();
        var input = new ScriptedInput();
        world.inputSource = input;
        var controller = new AnimatorController("walker").AddBool("IsMoving").AddTrigger("Hit");
        var clip = new AudioClip("loop", new float[100], 1000);
        for (var i = 0; i < 200; i++)
        {
            var obj = new SceneObject($"walker {i}");
            obj.CreateChild("part").AddBehaviour<Spinner>();
            obj.AddBehaviour<Spinner>();
            obj.AddBehaviour<TrailRenderer>();
            obj.AddBehaviour<ParticleEffect>().loop = true;
            obj.AddBehaviour<Animator>().controller = controller;
            var source = obj.AddBehaviour<AudioSource>();
            source.clip = clip;
            source.loop = true;
            source.Play();
        }
        input.TouchDown(new Vector2(5, 5));
        // Eight simulated seconds of warm-up let one-time allocations, such as growing buffers,
        // happen before counting starts.
        for (var frame = 0; frame < 80; frame++)
            world.RunFrame();

        // This counter covers the current thread only, so work done on other threads does not show
        // in the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            // The touch moves in every counted frame, so input handling is measured as well.
            // Vector2 is a struct and adds nothing to the count.
            input.TouchMove(new Vector2(5 + frame, 5));
            world.RunFrame();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
