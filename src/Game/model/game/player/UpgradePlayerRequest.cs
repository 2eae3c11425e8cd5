/*
 * Requests a player upgrade; cleanup removes only the request, so it can sit on a lasting entity.
 */
using Ecs;

namespace Main.PlayerModule.Components;

[Game, Cleanup(CleanupMode.RemoveComponent, 50)]
public sealed class UpgradePlayerRequest : IComponent
{
}
