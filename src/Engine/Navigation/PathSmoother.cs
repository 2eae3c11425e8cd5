using System.Numerics;

namespace Engine;

/// <summary>Turns a cell path into a few corners by skipping every cell that a straight walk can pass over.</summary>
internal static class PathSmoother
{
    public static void Smooth(NavGrid grid, Vector3 start, Vector3 goal, List<int> cellPath, List<Vector3> corners)
    {
        corners.Clear();
        corners.Add(start);
        var anchor = start;
        var index = 0;
        while (index < cellPath.Count - 1)
        {
            var farthest = FarthestVisible(grid, anchor, index, cellPath, goal);
            anchor = PointOf(grid, cellPath, farthest, goal);
            corners.Add(anchor);
            index = farthest;
        }
        if (corners.Count == 1) corners.Add(goal);
    }

    /// <summary>
    /// The farthest later cell that a straight walk from the anchor reaches: found by doubling the reach, then
    /// halving back. Only cells checked as reachable are taken, so the result is always a valid walk.
    /// </summary>
    private static int FarthestVisible(NavGrid grid, Vector3 anchor, int index, List<int> cellPath, Vector3 goal)
    {
        var last = cellPath.Count - 1;
        var good = index + 1;
        var reach = 2;
        var bad = -1;
        while (true)
        {
            var candidate = Math.Min(last, index + reach);
            if (candidate <= good) break;
            if (!grid.HasLineOfWalk(anchor, PointOf(grid, cellPath, candidate, goal)))
            {
                bad = candidate;
                break;
            }
            good = candidate;
            if (candidate == last) return last;
            reach *= 2;
        }
        while (bad - good > 1)
        {
            var middle = (good + bad) / 2;
            if (grid.HasLineOfWalk(anchor, PointOf(grid, cellPath, middle, goal))) good = middle;
            else bad = middle;
        }
        return good;
    }

    private static Vector3 PointOf(NavGrid grid, List<int> cellPath, int index, Vector3 goal) =>
        index == cellPath.Count - 1 ? goal : grid.CenterOf(cellPath[index]);
}
