/*
 * Generator input for components with values: one with two fields, and one whose replacement
 * writes into the installed object.
 */
using Ecs;

public sealed class GameAttribute : ContextAttribute
{
    public GameAttribute() : base("Game") { }
}

namespace Core.Components
{
    [Game]
    public sealed class HealthComponent : IComponent
    {
        public float value;
        public float max;
    }

    [Game, ReplaceInPlace]
    public sealed class TimerComponent : IComponent
    {
        public float value;
    }
}
