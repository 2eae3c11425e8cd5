using Engine;

namespace Content;

/// <summary>
/// Gives an enemy a lane of its own beside the path to the gate each time it comes out, away from the lanes
/// of the enemies already walking, so that enemies from one spawn point walk side by side, not in single file.
/// </summary>
public sealed class WalkingLane : Behaviour
{
    private const int Tries = 4;

    /// <summary>Lanes lie at most this many metres to either side of the path.</summary>
    public float spread = 3.5f;

    /// <summary>Near the gate the lanes close up onto the path over this many metres.</summary>
    public float mergeDistance = 30f;

    private NavMeshAgent _agent = null!;

    protected override void Awake() => _agent = GetBehaviour<NavMeshAgent>()!;

    protected override void OnEnable()
    {
        var others = Scene.FindBehaviours<WalkingLane>();
        var best = 0f;
        var widestGap = -1f;
        for (var i = 0; i < Tries; i++)
        {
            var lane = Engine.Random.Range(-spread, spread);
            var gap = GapToOtherLanes(others, lane);
            if (gap <= widestGap)
                continue;
            best = lane;
            widestGap = gap;
        }
        _agent.laneOffset = best;
        _agent.laneMergeDistance = mergeDistance;
    }

    private float GapToOtherLanes(List<WalkingLane> others, float lane)
    {
        var gap = float.MaxValue;
        foreach (var other in others)
        {
            if (other != this)
                gap = MathF.Min(gap, MathF.Abs(other._agent.laneOffset - lane));
        }
        return gap;
    }
}
