namespace Ecs;

/// <summary>The prefix of a flag component's bool accessor; "is" when absent.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class FlagPrefixAttribute : Attribute
{
    public FlagPrefixAttribute(string prefix) => Prefix = prefix;

    public string Prefix { get; }
}
