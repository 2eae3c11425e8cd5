/*
 * Generator input for events heard on the changed entity itself: one component passes two values,
 * the other is a flag.
 */
using Ecs;

public sealed class GameAttribute : ContextAttribute
{
    public GameAttribute() : base("Game") { }
}

namespace Core.Components
{
    [Game, Event(EventTarget.Self)]
    public sealed class HealthComponent : IComponent
    {
        public float value;
        public float max;
    }

    [Game, Event(EventTarget.Self)]
    public sealed class WeaponChargedComponent : IComponent
    {
    }
}
