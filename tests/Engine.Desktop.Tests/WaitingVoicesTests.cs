/*
 * Checks the queue that holds voices whose clips are still being made. A TaskCompletionSource
 * stands behind each clip, so a test decides when its samples arrive; TakeReady then moves the
 * voices whose clips are ready into the caller's list and leaves the others waiting.
 */
using Engine.Desktop.Audio;

namespace Engine.Desktop.Tests;

public class WaitingVoicesTests
{
    [Fact]
    public void Voices_leave_once_their_clips_are_ready_in_the_order_asked_with_their_last_volume()
    {
        var theme = new TaskCompletionSource<float[]>();
        var hit = new TaskCompletionSource<float[]>();
        var waiting = new WaitingVoices();
        waiting.Add(1, new AudioClip("theme", theme.Task, 1000), 1f, loop: true);
        waiting.Add(2, new AudioClip("hit", hit.Task, 1000), 0.5f, loop: false);
        // Shares its task with voice 2, so both become ready at the same moment and only the order
        // of asking can sort them.
        waiting.Add(3, new AudioClip("other hit", hit.Task, 1000), 0.5f, loop: false);
        var ready = new List<WaitingVoices.Voice>();

        waiting.TakeReady(ready);
        Assert.Empty(ready);
        // Set while the voice still waits, so it must leave with 0.2 and not the 0.5 it was added
        // with.
        Assert.True(waiting.SetVolume(3, 0.2f));
        hit.SetResult(new float[10]);
        waiting.TakeReady(ready);

        Assert.Equal([(2, 0.5f, false), (3, 0.2f, false)], ready.Select(voice => (voice.id, voice.volume, voice.loop)));
        // The theme's task is unfinished, so voice 1 stays behind.
        Assert.Equal(1, waiting.count);
    }

    [Fact]
    public void A_stopped_voice_never_starts_and_voices_that_do_not_wait_are_left_to_the_caller()
    {
        var making = new TaskCompletionSource<float[]>();
        var waiting = new WaitingVoices();
        waiting.Add(1, new AudioClip("theme", making.Task, 1000), 1f, loop: true);

        Assert.True(waiting.Remove(1));
        Assert.False(waiting.Remove(1));
        // Voice 2 was never added; false tells the caller that the voice is not waiting here.
        Assert.False(waiting.SetVolume(2, 0.3f));
        // The clip becomes ready only after its voice was removed, so nothing may come out.
        making.SetResult(new float[10]);
        var ready = new List<WaitingVoices.Voice>();
        waiting.TakeReady(ready);

        Assert.Empty(ready);
        Assert.Equal(0, waiting.count);
    }
}
