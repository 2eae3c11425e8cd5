namespace Ecs;

/// <summary>A named group of systems in the tree; it behaves exactly like <see cref="Systems"/>.</summary>
public class Feature : Systems
{
    public Feature()
    {
    }

    // The name only labels the feature where it is built; nothing keeps it.
    public Feature(string name)
        : this()
    {
    }
}
