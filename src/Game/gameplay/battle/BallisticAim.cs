using System.Numerics;
using Engine;

namespace Main.BattleModule;

/// <summary>
/// The turn of the bow that sends its arrow, flying freely under gravity as the physics steps it, through a point: of the two elevations
/// that reach it the lower, the flatter and quicker flight; where none reaches it, the one whose flight passes
/// highest over the point's distance, so nearest beneath it.
/// </summary>
public static class BallisticAim
{
    private const float Lowest = -80f * Mathf.Deg2Rad;
    private const float Highest = 80f * Mathf.Deg2Rad;
    private const float Step = 2f * Mathf.Deg2Rad;
    private const int Refinements = 24;
    // The arrow starts off the grip and so off the line the heading is measured on: a few passes bring it round.
    private const int HeadingPasses = 3;

    public static Quaternion TurnThrough(in ArrowLaunch launch, Vector3 point)
    {
        var way = point - launch.Start(Quaternion.Identity);
        var heading = MathF.Atan2(way.X, way.Z);
        var elevation = 0f;
        for (var pass = 0; pass < HeadingPasses; pass++)
        {
            elevation = Elevation(launch, point, heading);
            var turn = launch.TurnAlong(Direction(heading, elevation));
            var toPoint = point - launch.Start(turn);
            var flight = launch.Velocity(turn);
            heading += WithinHalfTurn(MathF.Atan2(toPoint.X, toPoint.Z) - MathF.Atan2(flight.X, flight.Z));
        }
        elevation = Elevation(launch, point, heading);
        return launch.TurnAlong(Direction(heading, elevation));
    }

    private static float Elevation(in ArrowLaunch launch, Vector3 point, float heading)
    {
        var below = Lowest;
        if (HeightOver(launch, point, heading, below) >= 0f)
            return below;
        var highest = below;
        var highestHeight = float.NegativeInfinity;
        for (var above = Lowest + Step; above <= Highest; above += Step)
        {
            var height = HeightOver(launch, point, heading, above);
            if (height >= 0f)
                return Crossing(launch, point, heading, below, above);
            if (height > highestHeight)
            {
                highestHeight = height;
                highest = above;
            }
            below = above;
        }
        return Peak(launch, point, heading, highest - Step, highest + Step);
    }

    // The elevation between the two, the one below the point and the other over it, at which the flight meets it.
    private static float Crossing(in ArrowLaunch launch, Vector3 point, float heading, float below, float above)
    {
        for (var i = 0; i < Refinements; i++)
        {
            var middle = (below + above) / 2f;
            if (HeightOver(launch, point, heading, middle) >= 0f)
                above = middle;
            else
                below = middle;
        }
        return (below + above) / 2f;
    }

    // The elevation of the highest flight over the point's distance, between the two; the height is one-peaked there.
    private static float Peak(in ArrowLaunch launch, Vector3 point, float heading, float low, float high)
    {
        for (var i = 0; i < Refinements; i++)
        {
            var third = (high - low) / 3f;
            if (HeightOver(launch, point, heading, low + third) < HeightOver(launch, point, heading, high - third))
                low += third;
            else
                high -= third;
        }
        return (low + high) / 2f;
    }

    /// <summary>How far above the point the flight is when it has come as far out as the point; below is negative.</summary>
    private static float HeightOver(in ArrowLaunch launch, Vector3 point, float heading, float elevation)
    {
        var turn = launch.TurnAlong(Direction(heading, elevation));
        var start = launch.Start(turn);
        var velocity = launch.Velocity(turn);
        var across = new Vector2(point.X - start.X, point.Z - start.Z);
        var distance = across.Length();
        var outward = distance > 1e-4f ? Vector2.Dot(new Vector2(velocity.X, velocity.Z), across / distance) : 1f;
        if (outward <= 1e-3f)
            return float.NegativeInfinity;
        return Physics.FreeFlight(start, velocity, distance / outward).Y - point.Y;
    }

    private static Vector3 Direction(float heading, float elevation) =>
        new(MathF.Sin(heading) * MathF.Cos(elevation), MathF.Sin(elevation), MathF.Cos(heading) * MathF.Cos(elevation));

    private static float WithinHalfTurn(float angle) => MathF.IEEERemainder(angle, 2f * MathF.PI);
}
