namespace Ecs.Generator.Models
{
    /// <summary>A public instance field of a component: its name and its fully qualified type.</summary>
    internal sealed record FieldModel(string Name, string Type);
}
