namespace Engine;

/// <summary>Whether a query meets triggers or passes through them.</summary>
public enum QueryTriggerInteraction
{
    Collide,
    Ignore,
}
