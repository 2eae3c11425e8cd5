/*
 * Marks the player entity; Unique allows only one in the Game context.
 */
using Ecs;

namespace Main.PlayerModule.Components;

[Game, Unique]
public sealed class PlayerComponent : IComponent
{
}
