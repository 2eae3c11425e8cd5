namespace Ecs.Generator.Models
{
    /// <summary>A one-frame component: removed (or its entity destroyed) by the context's cleanup feature.</summary>
    internal sealed record CleanupModel(bool DestroysEntity, int Order);
}
