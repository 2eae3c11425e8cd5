using System.Numerics;

namespace Engine;

/// <summary>
/// Rasterises boxes into a height grid. Each cell takes the top of the lowest stack of boxes that leaves head room
/// above it, so a wall on the ground becomes a high cell that cannot be stepped onto, and an arch leaves the ground
/// under it walkable.
/// </summary>
internal sealed class NavGridBuilder
{
    // Working storage kept between builds, sized for the largest grid so far.
    private int[] spanCount = [];
    private int[] spanStart = [];
    private int[] spanFilled = [];
    private Vector2[] spans = [];
    private bool[] hasFloor = [];
    private bool[] atLedge = [];
    /// <summary>The grid that <see cref="hasFloor"/> and <see cref="atLedge"/> describe, and the settings it was built with.</summary>
    private NavGrid? built;
    private NavGridSettings builtSettings;

    /// <summary>Builds the grid of the boxes, into <paramref name="reuse"/> when given so its storage is kept.</summary>
    public NavGrid Build(IReadOnlyList<NavObstacleBox> boxes, NavGridSettings settings, NavGrid? reuse = null)
    {
        var grid = reuse ?? new NavGrid();
        built = null;
        if (boxes.Count == 0)
        {
            grid.Reshape(Vector2.Zero, settings.cellSize, 1, 1, settings.agentClimb);
            grid.floorCells[0] = 0f;
            grid.walkableCells[0] = false;
            grid.Connect(CellRect.Whole(1, 1));
            return grid;
        }

        var (origin, width, depth) = Extent(boxes, settings.cellSize);
        grid.Reshape(origin, settings.cellSize, width, depth, settings.agentClimb);
        if (hasFloor.Length < width * depth)
        {
            hasFloor = new bool[width * depth];
            atLedge = new bool[width * depth];
        }
        Fill(grid, boxes, settings, CellRect.Whole(width, depth));
        built = grid;
        builtSettings = settings;
        return grid;
    }

    /// <summary>
    /// Brings a grid this builder built up to date with the boxes, redoing only the cells that boxes which came, went
    /// or moved within <paramref name="changed"/> can reach. A grid whose extent changes is built whole.
    /// </summary>
    public NavGrid Update(IReadOnlyList<NavObstacleBox> boxes, NavObstacleBox changed, NavGridSettings settings, NavGrid grid)
    {
        if (grid != built || settings != builtSettings || boxes.Count == 0) return Build(boxes, settings, grid);
        var (origin, width, depth) = Extent(boxes, settings.cellSize);
        if (origin != grid.origin || width != grid.width || depth != grid.depth) return Build(boxes, settings, grid);
        // Only the cells under a changed box can change floor.
        var area = CoveredCells(changed, origin, settings.cellSize, width, depth);
        if (!area.isEmpty) Fill(grid, boxes, settings, area);
        return grid;
    }

    private static (Vector2 origin, int width, int depth) Extent(IReadOnlyList<NavObstacleBox> boxes, float cellSize)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            min = Vector2.Min(min, new Vector2(box.min.X, box.min.Z));
            max = Vector2.Max(max, new Vector2(box.max.X, box.max.Z));
        }
        var width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cellSize));
        var depth = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cellSize));
        return (min, width, depth);
    }

    /// <summary>
    /// Redoes the floors of the cells in <paramref name="area"/>, then everything that depends on them: the ledges one
    /// cell further out, the walkable cells the agent radius beyond those, and the moves one cell beyond those.
    /// </summary>
    private void Fill(NavGrid grid, IReadOnlyList<NavObstacleBox> boxes, NavGridSettings settings, CellRect area)
    {
        var width = grid.width;
        var depth = grid.depth;
        CollectSpans(boxes, grid.origin, settings.cellSize, width, depth, area);
        var floors = grid.floorCells;
        for (var z = area.z0; z <= area.z1; z++)
        for (var x = area.x0; x <= area.x1; x++)
        {
            var local = (z - area.z0) * area.width + x - area.x0;
            var cell = z * width + x;
            var cellSpans = spans.AsSpan(spanStart[local], spanCount[local]);
            hasFloor[cell] = cellSpans.Length > 0;
            floors[cell] = hasFloor[cell] ? FloorOf(cellSpans, settings.agentHeight) : 0f;
        }

        var ledges = area.Grown(1, width, depth);
        FindLedges(grid, ledges, settings);
        // Agents stand anywhere in a walkable cell; a ledge cell keeps them one cell from the ledge, each ring one more.
        var reach = Math.Max(0, (int)MathF.Ceiling(settings.agentRadius / settings.cellSize) - 1);
        var walkableArea = ledges.Grown(reach, width, depth);
        var walkable = grid.walkableCells;
        for (var z = walkableArea.z0; z <= walkableArea.z1; z++)
        for (var x = walkableArea.x0; x <= walkableArea.x1; x++)
        {
            var cell = z * width + x;
            walkable[cell] = hasFloor[cell] && !atLedge[cell] && !LedgeWithin(atLedge, x, z, reach, width, depth);
        }
        grid.Connect(walkableArea.Grown(1, width, depth));
    }

    /// <summary>Gathers, for each cell of the area, the height spans of the boxes over its centre.</summary>
    private void CollectSpans(IReadOnlyList<NavObstacleBox> boxes, Vector2 origin, float cellSize, int width, int depth, CellRect area)
    {
        var cells = area.width * area.depth;
        var count = Cleared(ref spanCount, cells);
        for (var i = 0; i < boxes.Count; i++)
        {
            var covered = CoveredCells(boxes[i], origin, cellSize, width, depth).Intersect(area);
            for (var z = covered.z0; z <= covered.z1; z++)
            for (var x = covered.x0; x <= covered.x1; x++)
                count[(z - area.z0) * area.width + x - area.x0]++;
        }

        var start = Cleared(ref spanStart, cells);
        var total = 0;
        for (var cell = 0; cell < cells; cell++)
        {
            start[cell] = total;
            total += count[cell];
        }
        if (spans.Length < total) spans = new Vector2[total];
        var filled = Cleared(ref spanFilled, cells);
        for (var i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            var covered = CoveredCells(box, origin, cellSize, width, depth).Intersect(area);
            for (var z = covered.z0; z <= covered.z1; z++)
            for (var x = covered.x0; x <= covered.x1; x++)
            {
                var cell = (z - area.z0) * area.width + x - area.x0;
                spans[start[cell] + filled[cell]++] = new Vector2(box.min.Y, box.max.Y);
            }
        }
    }

    /// <summary>The first <paramref name="length"/> items of the buffer, zeroed; the buffer grows when it is too short.</summary>
    private static Span<T> Cleared<T>(ref T[] buffer, int length)
    {
        if (buffer.Length < length) buffer = new T[length];
        var used = buffer.AsSpan(0, length);
        used.Clear();
        return used;
    }

    /// <summary>The range of cells whose centre lies inside the box's footprint.</summary>
    private static CellRect CoveredCells(NavObstacleBox box, Vector2 origin, float cellSize, int width, int depth) => new(
        Math.Max(0, (int)MathF.Ceiling((box.min.X - origin.X) / cellSize - 0.5f)),
        Math.Min(width - 1, (int)MathF.Floor((box.max.X - origin.X) / cellSize - 0.5f)),
        Math.Max(0, (int)MathF.Ceiling((box.min.Z - origin.Y) / cellSize - 0.5f)),
        Math.Min(depth - 1, (int)MathF.Floor((box.max.Z - origin.Y) / cellSize - 0.5f)));

    /// <summary>The top of the lowest merged stack of spans that has head room above it.</summary>
    private static float FloorOf(Span<Vector2> spans, float headRoom)
    {
        spans.Sort(static (a, b) => a.X.CompareTo(b.X));
        var top = spans[0].Y;
        for (var i = 1; i < spans.Length; i++)
        {
            if (spans[i].X - top >= headRoom) return top;
            top = MathF.Max(top, spans[i].Y);
        }
        return top;
    }

    /// <summary>
    /// A cell is at a ledge when it has no floor, lies on the grid's edge, or borders a cell a walker cannot step
    /// across to; a cell is walkable when it has a floor and no ledge lies within the agent radius of it.
    /// </summary>
    private void FindLedges(NavGrid grid, CellRect area, NavGridSettings settings)
    {
        var width = grid.width;
        var depth = grid.depth;
        var floors = grid.floorCells;
        for (var z = area.z0; z <= area.z1; z++)
        for (var x = area.x0; x <= area.x1; x++)
        {
            var cell = z * width + x;
            atLedge[cell] = false;
            if (!hasFloor[cell] || x == 0 || z == 0 || x == width - 1 || z == depth - 1)
            {
                atLedge[cell] = true;
                continue;
            }
            // Diagonal neighbours count too: a wall's corner is as near as its face.
            for (var dz = -1; dz <= 1 && !atLedge[cell]; dz++)
            for (var dx = -1; dx <= 1; dx++)
            {
                var neighbour = cell + dz * width + dx;
                if (hasFloor[neighbour] && MathF.Abs(floors[cell] - floors[neighbour]) <= settings.agentClimb) continue;
                atLedge[cell] = true;
                break;
            }
        }
    }

    private static bool LedgeWithin(bool[] atLedge, int x, int z, int reach, int width, int depth)
    {
        for (var dz = -reach; dz <= reach; dz++)
        for (var dx = -reach; dx <= reach; dx++)
        {
            var nx = x + dx;
            var nz = z + dz;
            if (nx < 0 || nz < 0 || nx >= width || nz >= depth || atLedge[nz * width + nx]) return true;
        }
        return false;
    }
}
