using System.Numerics;

namespace Engine;

/// <summary>
/// The walkable surface as a height grid on the XZ plane. A cell is walkable when it has a floor with head room
/// and lies at least the agent radius from any ledge or wall; neighbouring cells connect when their floors differ
/// by no more than the climb height.
/// </summary>
internal sealed class NavGrid
{
    public const int NoCell = -1;

    private readonly Stack<int> regionFront = new();
    // Sized for the largest grid built so far: a rebuild of the same surface reuses them.
    private float[] floors = [];
    private bool[] walkable = [];
    private int[] regions = [];
    private byte[] moves = [];
    private float climb;

    /// <summary>The eight neighbour offsets, in the bit order of <see cref="MovesFrom"/>.</summary>
    public static ReadOnlySpan<sbyte> MoveX => [-1, 0, 1, -1, 1, -1, 0, 1];
    public static ReadOnlySpan<sbyte> MoveZ => [-1, -1, -1, 0, 0, 1, 1, 1];

    /// <summary>The minimum XZ corner of the grid.</summary>
    public Vector2 origin { get; private set; }
    public float cellSize { get; private set; }
    public int width { get; private set; }
    public int depth { get; private set; }
    public int cellCount => width * depth;

    /// <summary>The floor heights, for the builder to fill after <see cref="Reshape"/>.</summary>
    internal Span<float> floorCells => floors.AsSpan(0, cellCount);

    /// <summary>Which cells can be stood on, for the builder to fill after <see cref="Reshape"/>.</summary>
    internal Span<bool> walkableCells => walkable.AsSpan(0, cellCount);

    /// <summary>Gives the grid a new extent; the builder then fills the floors and walkable cells and calls <see cref="Connect"/>.</summary>
    internal void Reshape(Vector2 atOrigin, float size, int cellsWide, int cellsDeep, float climbHeight)
    {
        origin = atOrigin;
        cellSize = size;
        width = cellsWide;
        depth = cellsDeep;
        climb = climbHeight;
        var cells = cellsWide * cellsDeep;
        if (floors.Length >= cells) return;
        floors = new float[cells];
        walkable = new bool[cells];
        regions = new int[cells];
        moves = new byte[cells];
    }

    /// <summary>
    /// Works out the moves from the cells of <paramref name="changed"/>, the only ones whose floors or walkable
    /// neighbours changed, and then the regions the whole grid joins into.
    /// </summary>
    internal void Connect(CellRect changed)
    {
        FindMoves(changed);
        LabelRegions();
    }

    public bool IsWalkable(int cell) => walkable[cell];

    /// <summary>One bit per neighbour (see <see cref="MoveX"/>) that a walker may move to from the cell.</summary>
    public int MovesFrom(int cell) => moves[cell];
    public float FloorOf(int cell) => floors[cell];
    public int RegionOf(int cell) => regions[cell];

    public int CellAt(float x, float z)
    {
        var cx = (int)MathF.Floor((x - origin.X) / cellSize);
        var cz = (int)MathF.Floor((z - origin.Y) / cellSize);
        if (cx < 0 || cz < 0 || cx >= width || cz >= depth) return NoCell;
        return cz * width + cx;
    }

    public int CellX(int cell) => cell % width;
    public int CellZ(int cell) => cell / width;

    public Vector3 CenterOf(int cell) => new(
        origin.X + (CellX(cell) + 0.5f) * cellSize,
        floors[cell],
        origin.Y + (CellZ(cell) + 0.5f) * cellSize);

    /// <summary>Whether a walker can step directly between two neighbouring walkable cells.</summary>
    public bool CanStep(int from, int to) =>
        walkable[from] && walkable[to] && MathF.Abs(floors[from] - floors[to]) <= climb;

    /// <summary>The walkable cell nearest to a point, searched in growing rings up to a distance.</summary>
    public int NearestWalkable(Vector3 point, float maxDistance)
    {
        var cx = (int)MathF.Floor((point.X - origin.X) / cellSize);
        var cz = (int)MathF.Floor((point.Z - origin.Y) / cellSize);
        var maxRing = (int)MathF.Ceiling(maxDistance / cellSize);
        var best = NoCell;
        var bestDistance = float.MaxValue;
        var foundRing = int.MaxValue;
        for (var ring = 0; ring <= maxRing && ring - 1 <= foundRing; ring++)
        {
            for (var z = cz - ring; z <= cz + ring; z++)
            {
                for (var x = cx - ring; x <= cx + ring; x++)
                {
                    var onRing = Math.Abs(x - cx) == ring || Math.Abs(z - cz) == ring;
                    if (!onRing || x < 0 || z < 0 || x >= width || z >= depth) continue;
                    var cell = z * width + x;
                    if (!walkable[cell]) continue;
                    var distance = Vector3.DistanceSquared(CenterOf(cell), point);
                    if (distance >= bestDistance) continue;
                    bestDistance = distance;
                    best = cell;
                    // The next ring out can still hold a closer cell; the one after cannot.
                    foundRing = Math.Min(foundRing, ring);
                }
            }
        }
        return best != NoCell && MathF.Sqrt(bestDistance) <= maxDistance + cellSize ? best : NoCell;
    }

    /// <summary>
    /// Whether a straight walk between two points crosses only walkable, step-connected cells. The segment is traced
    /// cell by cell, so every cell it touches is checked exactly once.
    /// </summary>
    public bool HasLineOfWalk(Vector3 from, Vector3 to)
    {
        var current = CellAt(from.X, from.Z);
        if (current == NoCell || !walkable[current]) return false;
        var x = CellX(current);
        var z = CellZ(current);
        var endCell = CellAt(to.X, to.Z);
        if (endCell == NoCell) return false;
        var endX = CellX(endCell);
        var endZ = CellZ(endCell);

        var dirX = to.X - from.X;
        var dirZ = to.Z - from.Z;
        var stepX = Math.Sign(dirX);
        var stepZ = Math.Sign(dirZ);
        var tDeltaX = stepX != 0 ? cellSize / MathF.Abs(dirX) : float.MaxValue;
        var tDeltaZ = stepZ != 0 ? cellSize / MathF.Abs(dirZ) : float.MaxValue;
        var tMaxX = stepX != 0 ? (origin.X + (x + (stepX > 0 ? 1 : 0)) * cellSize - from.X) / dirX : float.MaxValue;
        var tMaxZ = stepZ != 0 ? (origin.Y + (z + (stepZ > 0 ? 1 : 0)) * cellSize - from.Z) / dirZ : float.MaxValue;

        while (x != endX || z != endZ)
        {
            if (tMaxX < tMaxZ)
            {
                x += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                z += stepZ;
                tMaxZ += tDeltaZ;
            }
            if (x < 0 || z < 0 || x >= width || z >= depth) return false;
            var next = z * width + x;
            if (!CanStep(current, next)) return false;
            current = next;
        }
        return true;
    }

    private void FindMoves(CellRect area)
    {
        for (var z = area.z0; z <= area.z1; z++)
        for (var x = area.x0; x <= area.x1; x++)
        {
            var cell = z * width + x;
            var bits = 0;
            for (var move = 0; move < 8; move++)
            {
                if (CanMove(cell, x, z, MoveX[move], MoveZ[move])) bits |= 1 << move;
            }
            moves[cell] = (byte)bits;
        }
    }

    private void LabelRegions()
    {
        var stack = regionFront;
        var cells = cellCount;
        Array.Clear(regions, 0, cells);
        var next = 0;
        for (var seed = 0; seed < cells; seed++)
        {
            if (!walkable[seed] || regions[seed] != 0) continue;
            next++;
            regions[seed] = next;
            stack.Push(seed);
            while (stack.Count > 0)
            {
                var cell = stack.Pop();
                var allowed = moves[cell];
                for (var move = 0; move < 8; move++)
                {
                    if ((allowed & (1 << move)) == 0) continue;
                    var neighbour = cell + MoveZ[move] * width + MoveX[move];
                    if (regions[neighbour] != 0) continue;
                    regions[neighbour] = next;
                    stack.Push(neighbour);
                }
            }
        }
    }

    private int NeighbourOf(int x, int z, int dx, int dz)
    {
        var nx = x + dx;
        var nz = z + dz;
        if (nx < 0 || nz < 0 || nx >= width || nz >= depth) return NoCell;
        return nz * width + nx;
    }

    /// <summary>A move to a neighbour; diagonal moves may not cut the corner of a blocked cell.</summary>
    private bool CanMove(int cell, int x, int z, int dx, int dz)
    {
        var target = NeighbourOf(x, z, dx, dz);
        if (target == NoCell || !CanStep(cell, target)) return false;
        if (dx == 0 || dz == 0) return true;
        var side1 = NeighbourOf(x, z, dx, 0);
        var side2 = NeighbourOf(x, z, 0, dz);
        return side1 != NoCell && side2 != NoCell && CanStep(cell, side1) && CanStep(cell, side2);
    }
}
