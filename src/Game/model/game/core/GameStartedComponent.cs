/*
 * Flags that the game has started; no cleanup is declared, so it stays until removed explicitly.
 */
using Ecs;

namespace Core.Components;

[Game]
public sealed class GameStartedComponent : IComponent
{
}
