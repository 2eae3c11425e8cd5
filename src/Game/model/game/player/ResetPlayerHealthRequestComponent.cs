/*
 * Requests a reset of the player's health; cleanup removes the request but keeps its entity.
 */
using Ecs;

namespace Main.PlayerModule.Components;

[Game, Cleanup(CleanupMode.RemoveComponent, 49)]
public sealed class ResetPlayerHealthRequestComponent : IComponent
{
}
