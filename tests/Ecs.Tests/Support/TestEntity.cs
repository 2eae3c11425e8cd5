/*
 * Wraps the index-based calls of the base entity in typed properties and methods. Each add or
 * replace fetches a component object, fills in its fields and only then installs it, because
 * installing raises the events whose handlers read those values. The getters cast without a check,
 * so the types must match the lookup table.
 */
using Ecs;

namespace Ecs.Tests.Support;

/// <summary>Hand-written accessors in the shape the game's entities have.</summary>
public sealed class TestEntity : Entity
{
    /// <summary>
    /// One instance can serve many entities at once, since it has no fields that could differ
    /// between them.
    /// </summary>
    public static readonly FrozenComponent frozenComponent = new();

    public HealthComponent health => (HealthComponent)GetComponent(TestComponentsLookup.Health);

    public bool hasHealth => HasComponent(TestComponentsLookup.Health);

    public PositionComponent position => (PositionComponent)GetComponent(TestComponentsLookup.Position);

    public bool hasPosition => HasComponent(TestComponentsLookup.Position);

    public bool isFrozen
    {
        get => HasComponent(TestComponentsLookup.Frozen);
        set
        {
            // Without this return, setting true twice would be a second add and setting false on
            // an entity without the flag a failed remove; both throw.
            if (value == isFrozen)
            {
                return;
            }

            if (value)
            {
                var pool = GetComponentPool(TestComponentsLookup.Frozen);
                // The first freeze in a context finds the pool empty and uses the shared instance;
                // after a thaw the pool has an object to give back.
                AddComponent(TestComponentsLookup.Frozen, pool.Count > 0 ? pool.Pop() : frozenComponent);
            }
            else
            {
                RemoveComponent(TestComponentsLookup.Frozen);
            }
        }
    }

    public void AddHealth(float newValue)
    {
        // Uses the overload that takes a Type and returns an untyped component, hence the cast;
        // the other accessors go through the generic one.
        var component = (HealthComponent)CreateComponent(TestComponentsLookup.Health, typeof(HealthComponent));
        // The object may come from the pool and have served another entity, so each field has to
        // be set before it is installed.
        component.value = newValue;
        AddComponent(TestComponentsLookup.Health, component);
    }

    public void ReplaceHealth(float newValue)
    {
        // Fetches another object rather than writing to the installed one, so that handlers can
        // compare the previous value with the new one.
        var component = CreateComponent<HealthComponent>(TestComponentsLookup.Health);
        component.value = newValue;
        ReplaceComponent(TestComponentsLookup.Health, component);
    }

    public void RemoveHealth() => RemoveComponent(TestComponentsLookup.Health);

    public void AddPosition(float newX, float newY)
    {
        var component = CreateComponent<PositionComponent>(TestComponentsLookup.Position);
        component.x = newX;
        component.y = newY;
        AddComponent(TestComponentsLookup.Position, component);
    }

    public void ReplacePosition(float newX, float newY)
    {
        var component = CreateComponent<PositionComponent>(TestComponentsLookup.Position);
        component.x = newX;
        component.y = newY;
        ReplaceComponent(TestComponentsLookup.Position, component);
    }

    public void RemovePosition() => RemoveComponent(TestComponentsLookup.Position);
}
