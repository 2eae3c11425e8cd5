/*
 * Generator input for a flag with its own prefix and a class name without the Component suffix.
 */
using Ecs;

public sealed class GameAttribute : ContextAttribute
{
    public GameAttribute() : base("Game") { }
}

namespace Core.Components
{
    [Game, FlagPrefix("systemTrigger")]
    public sealed class LoadData : IComponent
    {
    }
}
