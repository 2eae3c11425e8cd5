/*
 * Checks the navigation grid without a scene: obstacle boxes go into NavGridBuilder, and the grid
 * is asked about walkable cells, floors, regions and straight walks. NavPathfinder and
 * PathSmoother are run on such grids to get from cells to corners. Grids rebuilt or updated in
 * place are compared cell by cell with fresh ones, because the builder reuses the storage it is
 * handed.
 */
using System.Numerics;

namespace Engine.Tests.Navigation;

public class NavGridTests
{
    /// <summary>
    /// A 20 by 20 slab with its top at y = 0, so floor heights in the tests are measured from zero.
    /// </summary>
    private static readonly NavObstacleBox Ground = new(new Vector3(-10f, -1f, -10f), new Vector3(10f, 0f, 10f));

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.6f, false)]
    public void A_raised_platform_joins_the_ground_only_when_its_step_is_low_enough(float height, bool joined)
    {
        var platform = new NavObstacleBox(new Vector3(2f, 0f, -3f), new Vector3(8f, height, 3f));
        var grid = new NavGridBuilder().Build([Ground, platform], NavGridSettings.Default);

        // Both points lie well away from the platform's edge at x = 2, so the agent radius there
        // does not affect them.
        var onGround = grid.CellAt(-5f, 0f);
        var onPlatform = grid.CellAt(5f, 0f);
        Assert.True(grid.IsWalkable(onGround));
        Assert.True(grid.IsWalkable(onPlatform));
        Assert.Equal(height, grid.FloorOf(onPlatform));
        // Cells in one region can reach each other. Both heights leave the platform walkable; only
        // the link to the ground is lost at 0.6.
        Assert.Equal(joined, grid.RegionOf(onGround) == grid.RegionOf(onPlatform));
    }

    [Fact]
    public void The_ground_under_an_arch_with_head_room_stays_walkable()
    {
        // The underside is at 2.5, which leaves that much room above the ground.
        var arch = new NavObstacleBox(new Vector3(-2f, 2.5f, -2f), new Vector3(2f, 3f, 2f));
        var grid = new NavGridBuilder().Build([Ground, arch], NavGridSettings.Default);

        var under = grid.CellAt(0f, 0f);
        Assert.True(grid.IsWalkable(under));
        Assert.Equal(0f, grid.FloorOf(under));
    }

    [Fact]
    public void A_wall_and_the_agent_radius_beside_it_are_not_walkable()
    {
        var wall = new NavObstacleBox(new Vector3(-0.5f, 0f, -5f), new Vector3(0.5f, 2f, 5f));
        // The wall's side is at x = 0.5 and the radius adds 1, so the blocked strip ends at 1.5:
        // 1.3 is inside it and 1.7 outside.
        var grid = new NavGridBuilder().Build([Ground, wall], NavGridSettings.Default with { agentRadius = 1f });

        Assert.False(grid.IsWalkable(grid.CellAt(0f, 0f)));
        Assert.False(grid.IsWalkable(grid.CellAt(1.3f, 0f)));
        Assert.True(grid.IsWalkable(grid.CellAt(1.7f, 0f)));
        Assert.False(grid.HasLineOfWalk(new Vector3(-3f, 0f, 0f), new Vector3(3f, 0f, 0f)));
        // The wall ends at z = -5 and the radius takes the blocked part to -6, so a line along z =
        // -8 passes clear.
        Assert.True(grid.HasLineOfWalk(new Vector3(-3f, 0f, -8f), new Vector3(3f, 0f, -8f)));
    }

    [Fact]
    public void A_path_around_a_wall_is_cut_down_to_a_few_corners_that_can_all_be_walked()
    {
        // Covers x from -6 to 6, so the straight line from start to goal along x = 0 is blocked.
        var wall = new NavObstacleBox(new Vector3(-6f, 0f, -0.5f), new Vector3(6f, 2f, 0.5f));
        var grid = new NavGridBuilder().Build([Ground, wall], NavGridSettings.Default);
        var start = new Vector3(0f, 0f, -6f);
        var goal = new Vector3(0f, 0f, 6f);
        var cells = new List<int>();
        var corners = new List<Vector3>();

        Assert.True(new NavPathfinder().FindPath(grid, grid.CellAt(start.X, start.Z), grid.CellAt(goal.X, goal.Z), cells));
        PathSmoother.Smooth(grid, start, goal, cells, corners);

        // Two corners would be a straight walk through the wall, so at least one bend must lie
        // between start and goal. The upper limit shows that the cells were really thinned out.
        Assert.InRange(corners.Count, 3, 5);
        Assert.Equal(start, corners[0]);
        Assert.Equal(goal, corners[^1]);
        // Dropping cells must not cut across the wall, so each leg is tested by itself.
        for (var i = 1; i < corners.Count; i++) Assert.True(grid.HasLineOfWalk(corners[i - 1], corners[i]));
    }

    public static TheoryData<bool> Rebuilds => [true, false];

    // A rebuild keeps the storage of the grid before it: nothing of the old surface may show through.
    [Theory]
    [MemberData(nameof(Rebuilds))]
    public void A_grid_rebuilt_in_place_equals_one_built_fresh(bool growing)
    {
        NavObstacleBox[] small = [Ground, new(new Vector3(-2f, 0f, -2f), new Vector3(2f, 3f, 2f))];
        NavObstacleBox[] large =
        [
            new(new Vector3(-14f, -1f, -12f), new Vector3(16f, 0f, 12f)),
            new(new Vector3(4f, 0f, -1f), new Vector3(6f, 0.3f, 5f)),
            new(new Vector3(-8f, 0f, 3f), new Vector3(-7f, 2f, 9f)),
        ];
        // Growing tests that the storage is enlarged; shrinking tests that leftovers of the larger
        // grid do not show.
        var (before, after) = growing ? (small, large) : (large, small);
        var builder = new NavGridBuilder();
        var reused = builder.Build(before, NavGridSettings.Default);

        var rebuilt = builder.Build(after, NavGridSettings.Default, reused);
        var fresh = new NavGridBuilder().Build(after, NavGridSettings.Default);

        // The same object must come back, or the comparison below would say nothing about reuse.
        Assert.Same(reused, rebuilt);
        AssertSameGrid(fresh, rebuilt);
    }

    private static readonly NavObstacleBox Pillar = new(new Vector3(-1f, 0f, -1f), new Vector3(1f, 1.5f, 1f));
    private static readonly NavObstacleBox Step = new(new Vector3(3f, 0f, 2f), new Vector3(6f, 0.3f, 6f));
    private static readonly NavObstacleBox Wall = new(new Vector3(-8f, 0f, -4f), new Vector3(-7f, 2f, 9f));

    public static TheoryData<string> Changes => ["pillar gone", "wall added", "step moved", "ground grown", "nothing left but the ground"];

    // Only the cells near the change are redone; the rest of the grid must still match, regions included.
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_grid_updated_where_boxes_changed_equals_one_built_fresh(string change)
    {
        NavObstacleBox[] before = [Ground, Pillar, Step];
        // "step moved" shifts the step to x -1 to 2 and z -7 to -3. "ground grown" pushes the
        // ground's edge from x = 10 to 14, so the extent of the grid changes as well.
        NavObstacleBox[] after = change switch
        {
            "pillar gone" => [Ground, Step],
            "wall added" => [Ground, Pillar, Step, Wall],
            "step moved" => [Ground, Pillar, Step with { min = Step.min - new Vector3(4f, 0f, 9f), max = Step.max - new Vector3(4f, 0f, 9f) }],
            "ground grown" => [Ground with { max = new Vector3(14f, 0f, 10f) }, Pillar, Step],
            _ => [Ground],
        };
        // A wide walker: what a change does to the walkable cells reaches well beyond the boxes that changed.
        var settings = NavGridSettings.Default with { agentRadius = 1.5f };
        var builder = new NavGridBuilder();
        var grid = builder.Build(before, settings);
        // Boxes found in only one of the two lists are merged into one enclosing box. For "step
        // moved", the old and new step give x -1 to 6 and z -7 to 6. Aggregate throws on an empty
        // sequence, so each case must change at least one box.
        var changed = before.Except(after).Concat(after.Except(before))
            .Aggregate((a, b) => new NavObstacleBox(Vector3.Min(a.min, b.min), Vector3.Max(a.max, b.max)));

        var updated = builder.Update(after, changed, settings, grid);

        Assert.Same(grid, updated);
        AssertSameGrid(new NavGridBuilder().Build(after, settings), updated);
    }

    private static void AssertSameGrid(NavGrid expected, NavGrid actual)
    {
        // Origin and size come first, because a cell index means the same place in both grids only
        // when these agree.
        Assert.Equal((expected.origin, expected.width, expected.depth), (actual.origin, actual.width, actual.depth));
        for (var cell = 0; cell < expected.cellCount; cell++)
        {
            // Region numbers are compared as they are, so an update must also number the regions
            // as a fresh build does.
            Assert.Equal(
                (expected.IsWalkable(cell), expected.FloorOf(cell), expected.MovesFrom(cell), expected.RegionOf(cell)),
                (actual.IsWalkable(cell), actual.FloorOf(cell), actual.MovesFrom(cell), actual.RegionOf(cell)));
        }
    }

    [Fact]
    public void A_search_finds_its_way_over_a_grid_that_grew_in_place()
    {
        var builder = new NavGridBuilder();
        var grid = builder.Build([Ground], NavGridSettings.Default);
        // The same pathfinder serves both searches, so whatever it sized for the small grid must
        // cope with the larger one.
        var pathfinder = new NavPathfinder();
        var cells = new List<int>();
        Assert.True(pathfinder.FindPath(grid, grid.CellAt(-5f, -5f), grid.CellAt(5f, 5f), cells));

        // The result is dropped because the grid passed in is itself rebuilt and used below.
        builder.Build([new NavObstacleBox(new Vector3(-30f, -1f, -30f), new Vector3(30f, 0f, 30f))], NavGridSettings.Default, grid);

        // Both ends lie outside the first ground, which reached only 10 units from the centre.
        Assert.True(pathfinder.FindPath(grid, grid.CellAt(-25f, -25f), grid.CellAt(25f, 25f), cells));
        Assert.Equal(grid.CellAt(25f, 25f), cells[^1]);
    }
}
