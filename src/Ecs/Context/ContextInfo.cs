namespace Ecs;

/// <summary>The name of a context and the name and class of every component index, for messages and lookups.</summary>
public sealed class ContextInfo
{
    public readonly string name;
    public readonly string[] componentNames;
    public readonly Type[] componentTypes;

    public ContextInfo(string name, string[] componentNames, Type[] componentTypes)
    {
        this.name = name;
        this.componentNames = componentNames;
        this.componentTypes = componentTypes;
    }
}
