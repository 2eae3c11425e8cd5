namespace Engine.Desktop.Rendering;

/// <summary>
/// A square grey image followed by each smaller level down to one pixel, each pixel the rounded mean of the
/// four beneath it: made here rather than by the driver, whose first mipmap costs a software GL a tenth of a
/// second of compiling at start.
/// </summary>
public static class GreyMipmaps
{
    /// <summary>The levels of an image whose side is a power of two, one after another, and how many there are.</summary>
    public static (byte[] Levels, int Count) Chain(byte[] image, int size)
    {
        if (size <= 0 || (size & (size - 1)) != 0 || image.Length != size * size)
            throw new ArgumentException($"A {image.Length}-pixel image is not a square with a side of a power of two ({size}).", nameof(image));
        var count = 1;
        var total = image.Length;
        for (var side = size / 2; side > 0; side /= 2)
        {
            count++;
            total += side * side;
        }
        var levels = new byte[total];
        image.CopyTo(levels, 0);
        var from = 0;
        var to = image.Length;
        for (var side = size / 2; side > 0; side /= 2)
        {
            var wide = side * 2;
            for (var y = 0; y < side; y++)
            {
                for (var x = 0; x < side; x++)
                {
                    var at = from + 2 * y * wide + 2 * x;
                    var sum = levels[at] + levels[at + 1] + levels[at + wide] + levels[at + wide + 1];
                    levels[to + y * side + x] = (byte)((sum + 2) / 4);
                }
            }
            from = to;
            to += side * side;
        }
        return (levels, count);
    }
}
