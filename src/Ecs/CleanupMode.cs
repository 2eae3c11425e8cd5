namespace Ecs;

/// <summary>What the end-of-frame cleanup does with a one-frame component.</summary>
public enum CleanupMode
{
    RemoveComponent = 0,
    DestroyEntity = 1,
}
