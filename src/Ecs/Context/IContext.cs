namespace Ecs;

public interface IContext
{
    int totalComponents { get; }

    ComponentPool[] componentPools { get; }

    ContextInfo contextInfo { get; }

    int count { get; }

    void DestroyAllEntities();

    /// <summary>Destroys every entity and starts the creation index over.</summary>
    void Reset();
}
