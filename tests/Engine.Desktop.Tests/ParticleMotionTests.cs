/*
 * Checks the maths behind particle bursts: Direction derives a heading from a seed and a particle
 * index, and Fade gives the share of brightness left at a given time.
 */
using System.Numerics;
using Engine.Desktop.Rendering;

namespace Engine.Desktop.Tests;

public class ParticleMotionTests
{
    [Fact]
    public void Directions_are_unit_length_and_spread_over_the_whole_sphere()
    {
        var directions = Enumerable.Range(0, 2000).Select(i => ParticleMotion.Direction(7, i)).ToList();

        Assert.All(directions, d => Assert.InRange(d.Length(), 0.999f, 1.001f));
        // Opposite headings cancel out. For 2000 independent random ones the mean length would be
        // around 1 / sqrt(2000), or 0.022, well below the limit.
        var mean = directions.Aggregate(Vector3.Zero, (sum, d) => sum + d) / directions.Count;
        Assert.True(mean.Length() < 0.1f, $"directions lean towards {mean}");
        // A ring or a pair of opposite points would also have a small mean, so some heading must
        // lie within about 26 degrees of each half axis.
        foreach (var axis in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
            Assert.Contains(directions, d => Vector3.Dot(d, axis) > 0.9f);
    }

    [Fact]
    public void A_burst_repeats_with_its_seed_and_differs_from_another()
    {
        Assert.Equal(ParticleMotion.Direction(3, 5), ParticleMotion.Direction(3, 5));
        Assert.NotEqual(ParticleMotion.Direction(3, 5), ParticleMotion.Direction(4, 5));
        Assert.NotEqual(ParticleMotion.Direction(3, 5), ParticleMotion.Direction(3, 6));
    }

    /// <summary>
    /// The value is 1 - time / duration, held at 0 past the end. A zero duration has to give 0 and
    /// not the result of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(1f, 1f, 0f)]
    [InlineData(2f, 1f, 0f)]
    [InlineData(0.5f, 0f, 0f)]
    public void Particles_fade_out_over_the_duration(float time, float duration, float expected) =>
        Assert.Equal(expected, ParticleMotion.Fade(time, duration), 3);
}
