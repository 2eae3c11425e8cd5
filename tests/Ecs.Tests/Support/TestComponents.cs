/*
 * Declares the components the tests store: three carry plain writable fields, while the frozen one
 * counts by its presence alone.
 */
using Ecs;

namespace Ecs.Tests.Support;

public sealed class PositionComponent : IComponent
{
    public float x;
    public float y;
}

public sealed class HealthComponent : IComponent
{
    public float value;
}

public sealed class NameComponent : IComponent
{
    public string value = "";
}

public sealed class FrozenComponent : IComponent
{
}
