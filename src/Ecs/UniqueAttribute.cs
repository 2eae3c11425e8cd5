namespace Ecs;

/// <summary>At most one entity of the context holds this component; accessors are generated on the context.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class UniqueAttribute : Attribute
{
}
