/*
 * Pins down the mipmap chain of a square grey image: its bytes, level count, total length and the
 * sizes it refuses.
 */
using Engine.Desktop.Rendering;

namespace Engine.Desktop.Tests;

public class GreyMipmapsTests
{
    [Fact]
    public void Each_level_is_half_the_side_of_the_one_above_and_each_pixel_the_rounded_mean_of_its_four()
    {
        byte[] image =
        [
            0, 10, 200, 200,
            20, 30, 200, 201,
            255, 255, 0, 0,
            255, 255, 0, 1,
        ];

        var (levels, count) = GreyMipmaps.Chain(image, 4);

        Assert.Equal(3, count);
        // Largest level first: the top left block gives 60 / 4 = 15, and the last pixel 470 / 4 =
        // 117.5, rounded up to 118.
        Assert.Equal([.. image, 15, 200, 255, 0, 118], levels);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(128, 8)]
    public void A_square_down_to_one_pixel_has_one_level_per_halving(int size, int count)
    {
        var (levels, levelCount) = GreyMipmaps.Chain(new byte[size * size], size);

        Assert.Equal(count, levelCount);
        // The sum of all levels: side 128 gives (65536 - 1) / 3 = 21845 bytes.
        Assert.Equal((4 * size * size - 1) / 3, levels.Length);
    }

    [Theory]
    [InlineData(3, 9)]
    [InlineData(4, 15)]
    [InlineData(0, 0)]
    public void Only_a_square_with_a_side_of_a_power_of_two_has_levels(int size, int pixels)
    {
        Assert.Throws<ArgumentException>(() => GreyMipmaps.Chain(new byte[pixels], size));
    }
}
