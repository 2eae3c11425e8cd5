namespace Ecs;

/// <summary>
/// Base of the tag attributes that assign a component class to a context (<c>[Game]</c>, <c>[Input]</c>...).
/// The component-model generator reads every class marked with a subclass of this attribute.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public abstract class ContextAttribute : Attribute
{
    protected ContextAttribute(string contextName) => ContextName = contextName;

    public string ContextName { get; }
}
