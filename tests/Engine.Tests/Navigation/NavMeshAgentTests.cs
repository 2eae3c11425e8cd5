/*
 * Checks agents walking on a built surface: planning, lanes, walls, crowding and changes to the
 * surface. A test places walls, builds the surface, and only then adds agents, since an agent is
 * put on the surface when it is enabled. It then sets a destination and runs frames. During the
 * run a callback or loop keeps the worst value seen, such as the smallest distance to a wall, so a
 * brief fault on the way is caught and not only a wrong end position.
 */
using System.Numerics;

namespace Engine.Tests.Navigation;

public class NavMeshAgentTests
{
    [Fact]
    public void An_agent_walks_around_a_wall_to_its_destination_without_entering_the_wall()
    {
        var nav = new NavigationScene();
        var wall = nav.Wall(new Vector3(0f, 1f, 0f), new Vector3(12f, 2f, 1f));
        nav.surface.BuildNavMesh();
        var agent = nav.Agent(new Vector3(0f, 0f, -6f));

        Assert.True(agent.isOnNavMesh);
        Assert.True(agent.SetDestination(new Vector3(0f, 0f, 6f)));
        Assert.True(agent.hasPath);
        var wallBounds = wall.bounds;
        // Starts at the largest value so that the first sample replaces it.
        var closest = float.MaxValue;
        nav.RunUntilArrived([agent], 600, () => closest = MathF.Min(closest, DistanceOutside(wallBounds, agent.transform.position)));

        Assert.False(agent.hasPath, "the agent should have arrived");
        Assert.True(Vector3.Distance(agent.transform.position, new Vector3(0f, 0f, 6f)) < 0.2f, $"stopped at {agent.transform.position}");
        // Distance is taken from the agent's centre, so staying a radius away means touching at
        // most; a tenth is allowed for cell size and steering.
        Assert.True(closest >= agent.radius * 0.9f, $"the agent came within {closest} of the wall");

        // An agent at its destination that is sent there again has nothing to walk.
        Assert.True(agent.SetDestination(new Vector3(0f, 0f, 6f)));
        Assert.False(agent.hasPath);
    }

    /// <summary>
    /// One lane on each side of the path, to catch a mistaken sign.
    /// </summary>
    [Theory]
    [InlineData(3f)]
    [InlineData(-2f)]
    public void An_agent_with_a_lane_walks_beside_its_path_and_narrows_into_the_goal(float lane)
    {
        var nav = new NavigationScene();
        nav.surface.BuildNavMesh();
        var agent = nav.Agent(new Vector3(0f, 0f, -16f));
        agent.laneOffset = lane;
        agent.laneMergeDistance = 8f;
        var goal = new Vector3(0f, 0f, 16f);
        Assert.True(agent.SetDestination(goal));

        var worstBeside = 0f;
        nav.RunUntilArrived([agent], 900, () =>
        {
            var at = agent.transform.position;
            // Only the middle of the walk is judged. From z = -16 to -8 the agent is still moving
            // over to its lane, and from z = 8, 8 units before the goal, it may merge back.
            if (at.Z is > -8f and < 6f)
                worstBeside = MathF.Max(worstBeside, MathF.Abs(at.X - lane));
        });

        // Heading along +z, the right is +x.
        Assert.True(worstBeside < 0.3f, $"strayed {worstBeside} from its lane");
        Assert.False(agent.hasPath, "the agent should have arrived");
        Assert.True(Vector3.Distance(agent.transform.position, goal) < 0.2f, $"stopped at {agent.transform.position}");
    }

    [Fact]
    public void An_agent_whose_lane_is_blocked_goes_round_and_still_arrives()
    {
        var nav = new NavigationScene();
        // Covers x from 1 to 5, centred on the lane at x = 3, while the direct path along x = 0
        // stays outside the wall.
        var wall = nav.Wall(new Vector3(3f, 1f, 0f), new Vector3(4f, 2f, 1f));
        nav.surface.BuildNavMesh();
        var agent = nav.Agent(new Vector3(0f, 0f, -16f));
        agent.laneOffset = 3f;
        var goal = new Vector3(0f, 0f, 16f);
        Assert.True(agent.SetDestination(goal));

        var closest = float.MaxValue;
        nav.RunUntilArrived([agent], 900, () => closest = MathF.Min(closest, DistanceOutside(wall.bounds, agent.transform.position)));

        Assert.False(agent.hasPath, "the agent should have arrived");
        Assert.True(Vector3.Distance(agent.transform.position, goal) < 0.2f, $"stopped at {agent.transform.position}");
        Assert.True(closest >= agent.radius * 0.9f, $"the agent came within {closest} of the wall");
    }

    [Fact]
    public void A_destination_walled_in_on_every_side_gives_no_path_and_the_agent_stays()
    {
        var nav = new NavigationScene();
        // The four walls overlap at the corners and leave a 5 by 5 room around (10, 10). The goal
        // has free ground under it, but no way leads in.
        nav.Wall(new Vector3(10f, 1f, 7f), new Vector3(7f, 2f, 1f));
        nav.Wall(new Vector3(10f, 1f, 13f), new Vector3(7f, 2f, 1f));
        nav.Wall(new Vector3(7f, 1f, 10f), new Vector3(1f, 2f, 7f));
        nav.Wall(new Vector3(13f, 1f, 10f), new Vector3(1f, 2f, 7f));
        nav.surface.BuildNavMesh();
        var agent = nav.Agent(new Vector3(-10f, 0f, -10f));

        Assert.False(agent.SetDestination(new Vector3(10f, 0f, 10f)));
        nav.scene.Run(30);

        Assert.False(agent.hasPath);
        Assert.True(agent.isOnNavMesh);
        // The refused request must not move the agent, not even part of the way towards the walls.
        Assert.True(Vector3.Distance(agent.transform.position, new Vector3(-10f, 0f, -10f)) < 1e-3f);
    }

    [Fact]
    public void An_agent_off_the_surface_is_not_on_it_and_cannot_plan()
    {
        var nav = new NavigationScene();
        nav.surface.BuildNavMesh();
        // Far outside the ground, so there is no surface near enough to be put on.
        var agent = nav.Agent(new Vector3(100f, 0f, 100f));

        Assert.False(agent.isOnNavMesh);
        Assert.False(agent.SetDestination(Vector3.Zero));
        Assert.False(agent.hasPath);
    }

    [Fact]
    public void An_agent_enabled_near_the_surface_is_put_on_it()
    {
        var nav = new NavigationScene();
        nav.surface.BuildNavMesh();
        var agent = nav.Agent(new Vector3(3f, 1.2f, 4f));

        Assert.True(agent.isOnNavMesh);
        // Only the height changes, from 1.2 to 0; x and z stay as given.
        Assert.Equal(new Vector3(3f, 0f, 4f), agent.transform.position);
    }

    [Fact]
    public void Agents_crowding_to_one_gate_do_not_walk_through_each_other_or_the_gate_posts()
    {
        var nav = new NavigationScene();
        // A gate: two posts with a three-unit gap at z 10.
        var left = nav.Wall(new Vector3(-6f, 1.5f, 10f), new Vector3(9f, 3f, 1f));
        var right = nav.Wall(new Vector3(6f, 1.5f, 10f), new Vector3(9f, 3f, 1f));
        nav.surface.BuildNavMesh();
        // Twelve agents in three staggered rows, 1.5 apart in x, all wider spread than the gap
        // they must pass.
        var agents = Enumerable.Range(0, 12).Select(i => nav.Agent(new Vector3(-8f + i * 1.5f, 0f, -10f + (i % 3) * 1.5f), $"walker{i}")).ToList();
        foreach (var agent in agents) agent.SetDestination(new Vector3(0f, 0f, 14f));

        var worstOverlap = 0f;
        var nearestPost = float.MaxValue;
        for (var frame = 0; frame < 900; frame++)
        {
            nav.scene.Run(1);
            // The goal is set again each frame, so an agent that has stopped or been pushed away
            // keeps pressing towards it.
            foreach (var agent in agents) agent.destination = new Vector3(0f, 0f, 14f);
            for (var i = 0; i < agents.Count; i++)
            {
                var p = agents[i].transform.position;
                nearestPost = MathF.Min(nearestPost, MathF.Min(DistanceOutside(left.bounds, p), DistanceOutside(right.bounds, p)));
                // The sum of the radii less the distance between centres is positive only when two
                // agents overlap. Starting j at i + 1 takes each pair once.
                for (var j = i + 1; j < agents.Count; j++)
                    worstOverlap = MathF.Max(worstOverlap, agents[i].radius + agents[j].radius - Vector3.Distance(p, agents[j].transform.position));
            }
        }

        Assert.True(worstOverlap < 0.25f, $"two agents overlapped by {worstOverlap}");
        Assert.True(nearestPost > 0.3f, $"an agent came within {nearestPost} of a gate post");
        // The far side of the posts is at z = 10.5. Four of the twelve may still be behind it, as
        // a crowd at a narrow gap need not clear in time.
        Assert.True(agents.Count(a => a.transform.position.Z > 10.5f) >= 8, "most agents should have passed the gate");
    }

    [Fact]
    public void A_wall_added_after_the_build_is_walked_around_once_the_surface_is_updated()
    {
        var nav = new NavigationScene();
        nav.surface.BuildNavMesh();
        var before = nav.surface.version;
        nav.surface.UpdateNavMesh();
        // An update that finds nothing changed must leave the version alone.
        Assert.Equal(before, nav.surface.version);

        var wall = nav.Wall(new Vector3(0f, 1f, 0f), new Vector3(12f, 2f, 1f));
        nav.surface.UpdateNavMesh();
        // Exactly one step for one change, even though the wall was added without a full build.
        Assert.Equal(before + 1, nav.surface.version);

        var agent = nav.Agent(new Vector3(0f, 0f, -6f));
        agent.SetDestination(new Vector3(0f, 0f, 6f));
        var closest = float.MaxValue;
        nav.RunUntilArrived([agent], 600, () => closest = MathF.Min(closest, DistanceOutside(wall.bounds, agent.transform.position)));

        Assert.True(closest >= agent.radius * 0.9f, $"the agent came within {closest} of the new wall");
        Assert.False(agent.hasPath);
    }

    [Fact]
    public void A_destination_asked_for_again_after_a_wall_went_up_on_it_is_placed_beside_the_wall()
    {
        var nav = new NavigationScene();
        nav.surface.BuildNavMesh();
        var agent = nav.Agent(new Vector3(0f, 0f, -6f));
        var target = new Vector3(0f, 0f, 6f);
        Assert.True(agent.SetDestination(target));
        // On free ground the goal is kept exactly as asked, which makes the shift after the wall
        // goes up meaningful.
        Assert.Equal(target, agent.destination);

        var wall = nav.Wall(new Vector3(0f, 1f, 6f), new Vector3(0.8f, 2f, 0.8f));
        nav.surface.UpdateNavMesh();
        // The same target as before must be placed anew, because the surface under it has changed
        // since.
        agent.SetDestination(target);

        Assert.True(DistanceOutside(wall.bounds, agent.destination) >= agent.radius * 0.9f, $"the goal stayed at {agent.destination}");
    }

    /// <summary>
    /// Distance from a point to the box seen from above, ignoring height. Clamping gives the
    /// nearest point of the box, so a point inside gives 0. For a wall reaching z = -0.5, a point
    /// at (0, -6) gives 5.5.
    /// </summary>
    private static float DistanceOutside(Bounds box, Vector3 point)
    {
        var flatPoint = new Vector2(point.X, point.Z);
        var min = new Vector2(box.min.X, box.min.Z);
        var max = new Vector2(box.max.X, box.max.Z);
        return Vector2.Distance(flatPoint, Vector2.Clamp(flatPoint, min, max));
    }
}
