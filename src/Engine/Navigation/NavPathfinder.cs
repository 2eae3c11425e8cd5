namespace Engine;

/// <summary>
/// A* over the grid's 8-connected cells. Its working arrays live as long as the grid's size; a search stamps the cells it
/// touches instead of clearing them, so a search allocates nothing.
/// </summary>
internal sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;

    private readonly CellHeap open = new(1);
    private NavGrid? grid;
    private float[] cost = [];
    private int[] cameFrom = [];
    private int[] seenStamp = [];
    private int[] closedStamp = [];
    private int stamp;

    /// <summary>Fills <paramref name="cellPath"/> from start to goal; false when no walk connects them.</summary>
    public bool FindPath(NavGrid onGrid, int start, int goal, List<int> cellPath)
    {
        cellPath.Clear();
        if (start == NavGrid.NoCell || goal == NavGrid.NoCell) return false;
        if (!onGrid.IsWalkable(start) || !onGrid.IsWalkable(goal) || onGrid.RegionOf(start) != onGrid.RegionOf(goal)) return false;
        Prepare(onGrid);

        stamp++;
        open.Clear();
        Visit(start, 0f, start);
        open.Push(start, Heuristic(onGrid, start, goal));
        while (open.Count > 0)
        {
            var cell = open.Pop();
            if (cell == goal)
            {
                Unwind(goal, cellPath);
                return true;
            }
            closedStamp[cell] = stamp;
            var allowed = onGrid.MovesFrom(cell);
            var width = onGrid.width;
            for (var move = 0; move < 8; move++)
            {
                if ((allowed & (1 << move)) == 0) continue;
                var dx = NavGrid.MoveX[move];
                var dz = NavGrid.MoveZ[move];
                var next = cell + dz * width + dx;
                if (closedStamp[next] == stamp) continue;
                var nextCost = cost[cell] + (dx != 0 && dz != 0 ? Diagonal : 1f);
                if (seenStamp[next] == stamp && nextCost >= cost[next]) continue;
                Visit(next, nextCost, cell);
                open.Push(next, nextCost + Heuristic(onGrid, next, goal));
            }
        }
        return false;
    }

    private void Prepare(NavGrid onGrid)
    {
        // A grid rebuilt in place to another size needs arrays of that size; the stamps stay valid otherwise.
        if (ReferenceEquals(grid, onGrid) && cost.Length == onGrid.cellCount) return;
        grid = onGrid;
        var cells = onGrid.cellCount;
        if (cost.Length != cells)
        {
            cost = new float[cells];
            cameFrom = new int[cells];
            seenStamp = new int[cells];
            closedStamp = new int[cells];
            open.Resize(cells);
        }
        else
        {
            Array.Clear(seenStamp);
            Array.Clear(closedStamp);
        }
        stamp = 0;
    }

    private void Visit(int cell, float atCost, int from)
    {
        cost[cell] = atCost;
        cameFrom[cell] = from;
        seenStamp[cell] = stamp;
    }

    private void Unwind(int goal, List<int> cellPath)
    {
        for (var cell = goal; ; cell = cameFrom[cell])
        {
            cellPath.Add(cell);
            if (cameFrom[cell] == cell) break;
        }
        cellPath.Reverse();
    }

    /// <summary>
    /// The octile distance, exact on an empty 8-connected grid, nudged up by a thousandth: among the many cells of
    /// equal cost on open ground the search then follows those nearer the goal instead of widening its front.
    /// </summary>
    private static float Heuristic(NavGrid onGrid, int from, int to)
    {
        var dx = Math.Abs(onGrid.CellX(from) - onGrid.CellX(to));
        var dz = Math.Abs(onGrid.CellZ(from) - onGrid.CellZ(to));
        return (Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz)) * 1.001f;
    }
}
