namespace Engine;

/// <summary>An inclusive range of grid cells, x0..x1 by z0..z1.</summary>
internal readonly record struct CellRect(int x0, int x1, int z0, int z1)
{
    public int width => x1 - x0 + 1;
    public int depth => z1 - z0 + 1;
    public bool isEmpty => x1 < x0 || z1 < z0;

    public static CellRect Whole(int width, int depth) => new(0, width - 1, 0, depth - 1);

    /// <summary>The rect widened by <paramref name="cells"/> on every side, kept inside a grid of the given size.</summary>
    public CellRect Grown(int cells, int gridWidth, int gridDepth) => new(
        Math.Max(0, x0 - cells), Math.Min(gridWidth - 1, x1 + cells),
        Math.Max(0, z0 - cells), Math.Min(gridDepth - 1, z1 + cells));

    public CellRect Intersect(CellRect other) => new(
        Math.Max(x0, other.x0), Math.Min(x1, other.x1), Math.Max(z0, other.z0), Math.Min(z1, other.z1));
}
