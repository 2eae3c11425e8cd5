/*
 * Checks clips whose samples come from a task that may still be running. The tests hold a
 * TaskCompletionSource or start a task, and look at what a clip can tell before the samples exist,
 * what waits for them, and which sizes are refused.
 */
namespace Engine.Tests;

public class AudioClipTests
{
    [Fact]
    public void A_clip_being_made_is_not_ready_until_its_samples_are_and_then_reads_them()
    {
        var making = new TaskCompletionSource<float[]>();
        var clip = new AudioClip("later", making.Task, 1000, channels: 2);

        Assert.False(clip.isReady);
        Assert.Equal("later", clip.name);
        Assert.Equal(2, clip.channels);
        making.SetResult(new float[500]);

        Assert.True(clip.isReady);
        // 500 samples over 2 channels are 250 per channel, which last 0.25 seconds at a rate of
        // 1000.
        Assert.Equal(0.25f, clip.length);
    }

    [Fact]
    public async Task Asking_for_samples_that_are_still_being_made_waits_for_them()
    {
        var making = new TaskCompletionSource<float[]>();
        var clip = new AudioClip("later", making.Task, 1000);

        // Reads on another thread because samples blocks until the task is done; read here, it
        // would hang the test before SetResult.
        var read = Task.Run(() => clip.samples.Length);
        await Task.Delay(50);
        Assert.False(read.IsCompleted);
        making.SetResult(new float[7]);

        Assert.Equal(7, await read);
    }

    [Theory]
    [InlineData(0, 1, 4)]
    [InlineData(1000, 0, 4)]
    [InlineData(1000, 2, 3)]
    public void Samples_made_now_or_later_must_fit_the_rate_and_channels(int sampleRate, int channels, int sampleCount)
    {
        Assert.ThrowsAny<ArgumentException>(() => new AudioClip("now", new float[sampleCount], sampleRate, channels));
        // The count is unknown until the task ends, so samples is read inside the checked call;
        // the error may come from there or from the constructor.
        Assert.ThrowsAny<ArgumentException>(() => new AudioClip("later", Task.Run(() => new float[sampleCount]), sampleRate, channels).samples);
    }
}
