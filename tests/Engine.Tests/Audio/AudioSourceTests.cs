/*
 * Checks when an AudioSource plays, how its time runs, and what it asks of the backend. World
 * frames of 0.1 seconds move the time on, and Beep supplies clips of a known length.
 * RecordingBackend writes down each call as text, so one comparison covers the order, the voice
 * numbers and the volumes.
 */
namespace Engine.Tests;

public class AudioSourceTests
{
    private sealed class RecordingBackend : IAudioBackend
    {
        public List<string> calls = new();
        /// <summary>
        /// Raised before it is returned, so the first voice is 1 and a restarted one is 2.
        /// </summary>
        private int _voice;

        public int Play(AudioClip clip, float volume, bool loop)
        {
            calls.Add($"play {clip.name} {volume} {loop}");
            return ++_voice;
        }

        public void Stop(int voice) => calls.Add($"stop {voice}");
        public void SetVolume(int voice, float volume) => calls.Add($"volume {voice} {volume}");
    }

    /// <summary>
    /// Silent samples at 1000 a second, so 0.25 seconds make an array of 250.
    /// </summary>
    private static AudioClip Beep(float seconds) => new("beep", new float[(int)(seconds * 1000)], 1000);

    [Fact]
    public void A_clip_that_does_not_loop_stops_after_its_length_and_a_looping_one_goes_on()
    {
        var world = TestWorld.Create();
        var once = new SceneObject("once").AddBehaviour<AudioSource>();
        var looped = new SceneObject("looped").AddBehaviour<AudioSource>();
        once.clip = looped.clip = Beep(0.25f);
        looped.loop = true;
        world.RunFrame();
        once.Play();
        looped.Play();

        world.RunFrame();
        world.RunFrame();
        Assert.True(once.isPlaying);
        // After two frames the time is 0.2, still inside the 0.25 clip; the third takes it to 0.3,
        // which ends the one and wraps the other round to 0.05.
        world.RunFrame();

        Assert.False(once.isPlaying);
        Assert.True(looped.isPlaying);
        Assert.Equal(0.05f, looped.time, 1e-4f);
        Assert.Equal(0.25f, once.clip!.length);
    }

    [Fact]
    public void Play_restarts_the_voice_and_volume_and_stop_reach_the_backend_with_the_overall_volume()
    {
        var world = TestWorld.Create();
        var backend = new RecordingBackend();
        world.audio.backend = backend;
        var source = new SceneObject("music").AddBehaviour<AudioSource>();
        source.clip = Beep(10f);

        source.Play();
        source.Play();
        // Changes reach the voice that is already playing: 0.5 overall times the source's 1 gives
        // 0.5, and the source's own 0.5 then brings it to 0.25.
        world.audio.masterVolume = 0.5f;
        source.volume = 0.5f;
        // Switching the object off has to stop the voice without a call to Stop.
        source.sceneObject.SetActive(false);

        // The second Play stops voice 1 before it starts voice 2, so later calls name voice 2.
        Assert.Equal(["play beep 1 False", "stop 1", "play beep 1 False", "volume 2 0.5", "volume 2 0.25", "stop 2"], backend.calls);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_source_without_a_clip_plays_nothing()
    {
        TestWorld.Create();
        var source = new SceneObject("empty").AddBehaviour<AudioSource>();

        source.Play();

        Assert.False(source.isPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clip_still_being_made_starts_its_time_once_it_is_ready(bool loop)
    {
        var world = TestWorld.Create();
        var making = new TaskCompletionSource<float[]>();
        var source = new SceneObject("music").AddBehaviour<AudioSource>();
        source.clip = new AudioClip("later", making.Task, 1000);
        source.loop = loop;
        world.RunFrame();
        source.Play();

        // Half a second passes, twice the length of the clip to come; the time must stay at 0 and
        // the source must not count as finished.
        for (var frame = 0; frame < 5; frame++)
            world.RunFrame();
        Assert.True(source.isPlaying);
        Assert.Equal(0f, source.time);
        making.SetResult(new float[250]);
        world.RunFrame();
        // Two frames after the samples arrive give 0.2, short of the 0.25 length, so looping makes
        // no difference to the result.
        world.RunFrame();

        Assert.True(source.isPlaying);
        Assert.Equal(0.2f, source.time, 1e-4f);
    }
}
