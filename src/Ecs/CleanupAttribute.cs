namespace Ecs;

/// <summary>
/// The component lives for one frame: the context's cleanup feature removes it (or destroys its entity).
/// <paramref name="order"/> places the system in the feature; lower runs first.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class CleanupAttribute : Attribute
{
    public CleanupAttribute(CleanupMode mode, int order)
    {
        Mode = mode;
        Order = order;
    }

    public CleanupMode Mode { get; }

    public int Order { get; }
}
