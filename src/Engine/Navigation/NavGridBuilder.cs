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

    /// <summary>Builds the grid of the boxes, into <paramref name="reuse"/> when given so its storage is kept.</summary>
    public NavGrid Build(IReadOnlyList<NavObstacleBox> boxes, NavGridSettings settings, NavGrid? reuse = null)
    {
        var grid = reuse ?? new NavGrid();
        var cellSize = settings.cellSize;
        if (boxes.Count == 0)
        {
            grid.Reshape(Vector2.Zero, cellSize, 1, 1, settings.agentClimb);
            grid.floorCells[0] = 0f;
            grid.walkableCells[0] = false;
            grid.Connect();
            return grid;
        }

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
        var cells = width * depth;
        grid.Reshape(min, cellSize, width, depth, settings.agentClimb);

        CollectSpans(boxes, min, cellSize, width, depth);
        var floors = grid.floorCells;
        var floored = Cleared(ref hasFloor, cells);
        for (var cell = 0; cell < cells; cell++)
        {
            var cellSpans = spans.AsSpan(spanStart[cell], spanCount[cell]);
            floored[cell] = cellSpans.Length > 0;
            floors[cell] = floored[cell] ? FloorOf(cellSpans, settings.agentHeight) : 0f;
        }

        ErodeFromLedges(grid, width, depth, settings);
        grid.Connect();
        return grid;
    }

    private void CollectSpans(IReadOnlyList<NavObstacleBox> boxes, Vector2 origin, float cellSize, int width, int depth)
    {
        var cells = width * depth;
        var count = Cleared(ref spanCount, cells);
        for (var i = 0; i < boxes.Count; i++)
        {
            var (x0, x1, z0, z1) = CoveredCells(boxes[i], origin, cellSize, width, depth);
            for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
                count[z * width + x]++;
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
            var (x0, x1, z0, z1) = CoveredCells(box, origin, cellSize, width, depth);
            for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
            {
                var cell = z * width + x;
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
    private static (int x0, int x1, int z0, int z1) CoveredCells(NavObstacleBox box, Vector2 origin, float cellSize, int width, int depth) => (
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
    /// A cell is walkable when it has a floor and no ledge lies within the agent radius of it. A ledge is the border
    /// between two neighbouring cells that a walker cannot step across.
    /// </summary>
    private void ErodeFromLedges(NavGrid grid, int width, int depth, NavGridSettings settings)
    {
        var cells = width * depth;
        var floors = grid.floorCells;
        var ledge = Cleared(ref atLedge, cells);
        for (var z = 0; z < depth; z++)
        for (var x = 0; x < width; x++)
        {
            var cell = z * width + x;
            if (!hasFloor[cell] || x == 0 || z == 0 || x == width - 1 || z == depth - 1)
            {
                ledge[cell] = true;
                continue;
            }
            // Diagonal neighbours count too: a wall's corner is as near as its face.
            for (var dz = -1; dz <= 1 && !ledge[cell]; dz++)
            for (var dx = -1; dx <= 1; dx++)
            {
                var neighbour = cell + dz * width + dx;
                if (hasFloor[neighbour] && MathF.Abs(floors[cell] - floors[neighbour]) <= settings.agentClimb) continue;
                ledge[cell] = true;
                break;
            }
        }

        // Agents stand anywhere in a walkable cell; a ledge cell keeps them one cell from the ledge, each ring one more.
        var reach = Math.Max(0, (int)MathF.Ceiling(settings.agentRadius / settings.cellSize) - 1);
        var walkable = grid.walkableCells;
        for (var z = 0; z < depth; z++)
        for (var x = 0; x < width; x++)
        {
            var cell = z * width + x;
            walkable[cell] = hasFloor[cell] && !atLedge[cell] && !LedgeWithin(atLedge, x, z, reach, width, depth);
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
