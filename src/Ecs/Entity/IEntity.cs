/*
 * Contract of an entity: component slots addressed by index, events on their changes, pools for
 * reuse, and reference counting through IAERC. In Entity, Initialize must run before components
 * are added, because it sizes the slots and enables the entity.
 */
namespace Ecs;

/// <summary>A bag of components, at most one per component index of its context.</summary>
public interface IEntity : IAERC
{
    event EntityComponentChanged? OnComponentAdded;
    event EntityComponentChanged? OnComponentRemoved;
    event EntityComponentReplaced? OnComponentReplaced;
    event EntityEvent? OnEntityReleased;
    event EntityEvent? OnDestroyEntity;

    int totalComponents { get; }

    int creationIndex { get; }

    bool isEnabled { get; }

    ComponentPool[] componentPools { get; }

    ContextInfo contextInfo { get; }

    IAERC aerc { get; }

    void Initialize(int creationIndex, int totalComponents, ComponentPool[] componentPools, ContextInfo contextInfo, IAERC aerc);

    void AddComponent(int index, IComponent component);

    void RemoveComponent(int index);

    /// <summary>
    /// In Entity, null removes the installed component, or does nothing when the slot is empty.
    /// </summary>
    void ReplaceComponent(int index, IComponent? component);

    IComponent GetComponent(int index);

    /// <summary>
    /// Entity returns its cached array itself, so writing to it would corrupt later reads.
    /// </summary>
    IComponent[] GetComponents();

    int[] GetComponentIndices();

    bool HasComponent(int index);

    bool HasComponents(int[] indices);

    bool HasAnyComponent(int[] indices);

    void RemoveAllComponents();

    ComponentPool GetComponentPool(int index);

    IComponent CreateComponent(int index, Type type);

    T CreateComponent<T>(int index)
        where T : new();

    void Destroy();
}
