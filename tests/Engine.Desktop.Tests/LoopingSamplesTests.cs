/*
 * Checks that LoopingSamples plays a clip round and round without a gap, keeping its place from
 * one Fill to the next.
 */
using Engine.Desktop.Audio;

namespace Engine.Desktop.Tests;

public class LoopingSamplesTests
{
    /// <summary>
    /// Against a clip of five samples, 3 wraps inside a later chunk, 5 ends right on the wrap and
    /// 12 goes round twice within one call.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(12)]
    public void Chunks_of_any_size_carry_on_where_the_last_one_stopped_and_wrap_round_the_clip(int chunkSize)
    {
        var loop = new LoopingSamples(new AudioClip("loop", [0f, 1f, 2f, 3f, 4f], 1000));

        var streamed = new List<float>();
        var chunk = new float[chunkSize];
        for (var i = 0; i < 4; i++)
        {
            loop.Fill(chunk);
            streamed.AddRange(chunk);
        }

        Assert.Equal(Enumerable.Range(0, 4 * chunkSize).Select(i => (float)(i % 5)), streamed);
    }

    [Fact]
    public void An_empty_clip_streams_silence()
    {
        // Starting from ones shows that Fill writes the zeros itself.
        var chunk = new[] { 1f, 1f };

        new LoopingSamples(new AudioClip("empty", [], 1000)).Fill(chunk);

        Assert.Equal([0f, 0f], chunk);
    }
}
