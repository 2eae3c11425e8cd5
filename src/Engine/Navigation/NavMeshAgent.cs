namespace Engine;

/// <summary>
/// Walks its object over the walkable surface: to a destination along an A* path cut down to its corners, keeping
/// apart from other agents. Enabling it puts it on the nearest walkable point; it moves its transform in its own
/// update, so it sees the destination its object's behaviours set in the same frame or the one before.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    /// <summary>How far from the surface an agent or a destination may be and still be placed on it.</summary>
    private const float SnapReach = 3f;
    /// <summary>Agents keep this much air between them.</summary>
    private const float PersonalSpace = 0.1f;
    /// <summary>How far ahead along its lane an agent aims, so it walks beside its path rather than towards its end.</summary>
    private const float LaneLookAhead = 2f;

    private static int agentsMade;

    private int id;
    private readonly List<Vector3> corners = new();
    private readonly List<int> cellPath = new();
    private NavMeshSurface? surface;
    private int plannedVersion = -1;
    private int nextCorner;
    private Vector3 goal;
    private bool wantsPath;
    /// <summary>The lane was blocked on the way to this goal; the agent keeps to its path until it is sent elsewhere.</summary>
    private bool laneLeft;
    private bool replanFromHere;
    // The last target asked for and the cell it was placed on, while the surface stays as it was: most agents are
    // sent to the same point every frame, and finding the cell can mean a search of the rings around it.
    private Vector3 askedTarget;
    private int askedCell = NavGrid.NoCell;
    private NavMeshSurface? askedSurface;
    private int askedVersion = -1;

    public float speed { get; set; } = 3.5f;
    /// <summary>Degrees per second the agent turns to face where it walks.</summary>
    public float angularSpeed { get; set; } = 360f;
    public float acceleration { get; set; } = 8f;
    public float stoppingDistance { get; set; }
    public float radius { get; set; } = 0.5f;

    /// <summary>
    /// Metres to the right (negative: left) of its path the agent walks, so agents sent the same way walk side
    /// by side; the lane narrows to the path itself over the last <see cref="laneMergeDistance"/> before the goal.
    /// </summary>
    public float laneOffset { get; set; }
    public float laneMergeDistance { get; set; } = 10f;

    public Vector3 velocity { get; private set; }

    /// <summary>The destination last asked for, placed on the surface.</summary>
    public Vector3 destination
    {
        get => goal;
        set => SetDestination(value);
    }

    /// <summary>True while the agent has a path to walk and has not arrived.</summary>
    public bool hasPath { get; private set; }

    public bool isOnNavMesh => surface is not null;

    /// <summary>Plans a walk to the point; false (and no path) when it is off the surface or cannot be reached.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (surface?.grid is not { } grid) return false;
        var goalCell = GoalCell(grid, target);
        wantsPath = true;
        if (goalCell == NavGrid.NoCell)
        {
            goal = target;
            ClearPath();
            return false;
        }
        // The nearest walkable cell is the target's own: the target stands on the surface.
        var placed = grid.CellAt(target.X, target.Z) == goalCell
            ? target with { Y = grid.FloorOf(goalCell) }
            : grid.CenterOf(goalCell);
        var sameGoal = hasPath && plannedVersion == surface.version && grid.CellAt(goal.X, goal.Z) == goalCell;
        goal = placed;
        if (sameGoal)
        {
            corners[^1] = placed;
            return true;
        }
        laneLeft = false;
        return Plan(grid);
    }

    private int GoalCell(NavGrid grid, Vector3 target)
    {
        if (target == askedTarget && surface == askedSurface && surface!.version == askedVersion) return askedCell;
        askedTarget = target;
        askedSurface = surface;
        askedVersion = surface!.version;
        askedCell = grid.NearestWalkable(target, SnapReach);
        return askedCell;
    }

    public void ResetPath()
    {
        wantsPath = false;
        ClearPath();
    }

    /// <summary>Moves the agent onto the surface at the point, dropping its path.</summary>
    public bool Warp(Vector3 point)
    {
        transform.position = point;
        ClearPath();
        return PlaceOnSurface();
    }

    protected internal override void OnCopied(CopyMap map)
    {
        surface = null;
        askedSurface = null;
        ClearPath();
    }

    protected internal override void OnEnable()
    {
        laneLeft = false;
        id = Interlocked.Increment(ref agentsMade);
        NavigationRegistry.Of(world).agents.Add(this);
        PlaceOnSurface();
    }

    protected internal override void OnDisable()
    {
        NavigationRegistry.Of(world).agents.Remove(this);
        surface = null;
        wantsPath = false;
        ClearPath();
    }

    protected internal override void Update()
    {
        if (surface is null && !PlaceOnSurface()) return;
        var grid = surface!.grid!;
        if (wantsPath && plannedVersion != surface.version) SetDestination(goal);
        var dt = Time.deltaTime;
        if (dt <= 0f) return;
        if (replanFromHere)
        {
            replanFromHere = false;
            if (hasPath) Plan(grid);
        }

        var desired = hasPath ? Seek(grid) : Vector3.Zero;
        // Read once for both passes: nothing moves an agent before this one moves itself below.
        var registry = NavigationRegistry.Of(world);
        var agents = registry.agents;
        var standing = registry.AgentPositions();
        desired += Separation(agents, standing) * speed;
        var limited = desired.LengthSquared() > speed * speed ? Vector3.Normalize(desired) * speed : desired;
        velocity = Mathf.MoveTowards(velocity, limited, acceleration * dt);
        var position = StayOnSurface(grid, transform.position, velocity * dt);
        position = KeepApart(grid, agents, standing, position);
        transform.position = position;
        Face(velocity, dt);
    }

    private bool PlaceOnSurface()
    {
        var registry = NavigationRegistry.Of(world);
        var position = transform.position;
        surface = registry.SurfaceAt(position, SnapReach);
        if (surface?.grid is not { } grid) return false;
        var cell = grid.CellAt(position.X, position.Z);
        var onCell = cell != NavGrid.NoCell && grid.IsWalkable(cell) ? cell : grid.NearestWalkable(position, SnapReach);
        transform.position = onCell == cell ? position with { Y = grid.FloorOf(cell) } : grid.CenterOf(onCell);
        return true;
    }

    private bool Plan(NavGrid grid)
    {
        var start = transform.position;
        var startCell = grid.CellAt(start.X, start.Z);
        if (startCell == NavGrid.NoCell || !grid.IsWalkable(startCell)) startCell = grid.NearestWalkable(start, SnapReach);
        var goalCell = grid.CellAt(goal.X, goal.Z);
        plannedVersion = surface!.version;
        if (!surface.pathfinder.FindPath(grid, startCell, goalCell, cellPath))
        {
            ClearPath();
            return false;
        }
        PathSmoother.Smooth(grid, start, goal, cellPath, corners);
        nextCorner = 1;
        // Already there: reachable, but nothing to walk.
        hasPath = !Arrived(Flat(goal - start).Length());
        return true;
    }

    private void ClearPath()
    {
        corners.Clear();
        cellPath.Clear();
        hasPath = false;
        nextCorner = 0;
    }

    /// <summary>The velocity towards the next corner, slowing into the last one; arriving ends the path.</summary>
    private Vector3 Seek(NavGrid grid)
    {
        var position = transform.position;
        var lane = LaneShift(grid, position);
        while (nextCorner < corners.Count - 1 && Flat(corners[nextCorner] + lane.side - position).Length() < MathF.Max(0.1f, grid.cellSize * 0.5f))
        {
            nextCorner++;
            lane = LaneShift(grid, position);
        }
        var toCorner = Flat(corners[nextCorner] + lane.side - position);
        var distance = toCorner.Length();
        var isLast = nextCorner == corners.Count - 1;
        if (isLast && Arrived(distance))
        {
            hasPath = false;
            return Vector3.Zero;
        }
        var pace = isLast ? MathF.Min(speed, distance / MathF.Max(Time.deltaTime, 1e-4f)) : speed;
        // Slow down into the goal only as fast as the agent can brake.
        if (isLast) pace = MathF.Min(pace, MathF.Sqrt(2f * acceleration * MathF.Max(0f, distance - stoppingDistance)) + 0.1f);
        var heading = laneOffset == 0f ? toCorner : Flat(lane.aim - position);
        var length = heading.Length();
        return length > 1e-5f ? heading / length * pace : Vector3.Zero;
    }

    /// <summary>
    /// The step to the side of the path that the lane takes here, and the point on the lane a little ahead
    /// of the agent along the leg it walks. Where something stands in the lane, the agent goes back to its
    /// path, planned again from where it is when the way back is blocked too.
    /// </summary>
    private (Vector3 side, Vector3 aim) LaneShift(NavGrid grid, Vector3 position)
    {
        var (side, aim) = Lane(position);
        if (side == Vector3.Zero || grid.HasLineOfWalk(position, aim))
            return (side, aim);
        laneLeft = true;
        replanFromHere = !grid.HasLineOfWalk(position, corners[nextCorner]);
        return (Vector3.Zero, corners[nextCorner]);
    }

    private (Vector3 side, Vector3 aim) Lane(Vector3 position)
    {
        var end = corners[nextCorner];
        if (laneOffset == 0f || laneLeft || nextCorner == 0)
            return (Vector3.Zero, end);
        var start = corners[nextCorner - 1];
        var leg = Flat(end - start);
        var legLength = leg.Length();
        if (legLength < 1e-4f)
            return (Vector3.Zero, end);
        var along = leg / legLength;
        var right = new Vector3(along.Z, 0f, -along.X);
        var narrowing = laneMergeDistance > 0f ? Math.Clamp(Flat(goal - position).Length() / laneMergeDistance, 0f, 1f) : 0f;
        var side = right * (laneOffset * narrowing);
        var ahead = Math.Clamp(Vector3.Dot(Flat(position - start), along) + LaneLookAhead, 0f, legLength);
        return (side, start + along * ahead + side);
    }

    private bool Arrived(float distanceToGoal) => distanceToGoal <= MathF.Max(stoppingDistance, 0.05f);

    /// <summary>A push away from agents that come nearer than personal space allows, stronger the nearer they are.</summary>
    private Vector3 Separation(List<NavMeshAgent> agents, ReadOnlySpan<Vector3> standing)
    {
        var push = Vector3.Zero;
        var position = transform.position;
        for (var i = 0; i < agents.Count; i++)
        {
            var other = agents[i];
            if (other == this) continue;
            var away = Flat(position - standing[i]);
            var reach = radius + other.radius + PersonalSpace * 2f;
            var distance = away.Length();
            if (distance >= reach) continue;
            var direction = distance > 1e-4f ? away / distance : SideStep(other);
            push += direction * (1f - distance / reach);
        }
        return push;
    }

    /// <summary>Takes back any overlap with other agents, as far as the surface allows.</summary>
    private Vector3 KeepApart(NavGrid grid, List<NavMeshAgent> agents, ReadOnlySpan<Vector3> standing, Vector3 position)
    {
        for (var i = 0; i < agents.Count; i++)
        {
            var other = agents[i];
            if (other == this) continue;
            var away = Flat(position - standing[i]);
            var needed = radius + other.radius;
            var distance = away.Length();
            if (distance >= needed) continue;
            var direction = distance > 1e-4f ? away / distance : SideStep(other);
            // Each agent takes half the overlap; the other takes its half in its own update.
            position = StayOnSurface(grid, position, direction * ((needed - distance) * 0.5f));
        }
        return position;
    }

    /// <summary>A fixed sideways direction for two agents standing on the same spot, opposite for each of them.</summary>
    private Vector3 SideStep(NavMeshAgent other) =>
        id < other.id ? Vector3.UnitX : -Vector3.UnitX;

    /// <summary>The move as far as walkable cells allow, sliding along walls; the height follows the floor.</summary>
    private static Vector3 StayOnSurface(NavGrid grid, Vector3 from, Vector3 move)
    {
        var fromCell = grid.CellAt(from.X, from.Z);
        if (fromCell == NavGrid.NoCell) return from;
        if (TryMove(grid, fromCell, from + move, out var moved)) return moved;
        if (TryMove(grid, fromCell, from + new Vector3(move.X, 0f, 0f), out moved)) return moved;
        if (TryMove(grid, fromCell, from + new Vector3(0f, 0f, move.Z), out moved)) return moved;
        return from;
    }

    private static bool TryMove(NavGrid grid, int fromCell, Vector3 to, out Vector3 moved)
    {
        moved = to;
        var cell = grid.CellAt(to.X, to.Z);
        if (cell == NavGrid.NoCell) return false;
        // An agent pushed onto a blocked cell may still walk back out of it.
        if (cell != fromCell && !(grid.IsWalkable(fromCell) ? grid.CanStep(fromCell, cell) : grid.IsWalkable(cell))) return false;
        moved = to with { Y = grid.FloorOf(cell) };
        return true;
    }

    private void Face(Vector3 direction, float dt)
    {
        var flat = Flat(direction);
        if (flat.LengthSquared() < 1e-4f) return;
        var wanted = Rotation.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        var current = transform.rotation;
        var angle = Rotation.Angle(current, wanted);
        var step = angularSpeed * dt;
        transform.rotation = angle <= step ? wanted : Quaternion.Slerp(current, wanted, step / angle);
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
