/*
 * Checks that RandomSource repeats itself for a given seed and keeps to its bounds, and that the
 * static Random and Time read the current world.
 */
namespace Engine.Tests;

public class RandomSourceTests
{
    [Fact]
    public void The_same_seed_gives_the_same_numbers()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);

        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Range(0, 100)), Enumerable.Range(0, 20).Select(_ => b.Range(0, 100)));
    }

    [Fact]
    public void Ranges_stay_inside_their_bounds_and_points_inside_the_unit_circle()
    {
        var random = new RandomSource(7);
        for (var i = 0; i < 2000; i++)
        {
            // The whole-number upper bound is exclusive, so 0 to 3 gives 0, 1 or 2; the fractional
            // check allows 2 itself.
            Assert.InRange(random.Range(0, 3), 0, 2);
            Assert.InRange(random.Range(0f, 2f), 0f, 2f);
            Assert.True(random.insideUnitCircle.LengthSquared() <= 1f);
        }
        // An empty range returns its bound instead of throwing.
        Assert.Equal(5, random.Range(5, 5));
    }

    [Fact]
    public void The_facades_read_the_world_of_the_calling_thread()
    {
        var world = new World(new FixedStepClock(0.5f), randomSeed: 3) { };
        world.log.writeToConsole = false;
        // The first draw of an equal seed, so the two empty frames must not use up any numbers.
        var expected = new RandomSource(3).Range(0, 1000);

        world.RunFrame();
        world.RunFrame();

        Assert.Equal(expected, Engine.Random.Range(0, 1000));
        // Two frames of 0.5 each.
        Assert.Equal(1f, Engine.Time.time);
        Assert.Equal(0.5f, Engine.Time.deltaTime);
        Assert.Equal(2, Engine.Time.frameCount);
    }
}
