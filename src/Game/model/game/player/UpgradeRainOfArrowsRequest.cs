/*
 * Requests an arrow-rain upgrade; cleanup removes only the request, so it can sit on a lasting
 * entity.
 */
using Ecs;

namespace Main.PlayerModule.Components;

[Game, Cleanup(CleanupMode.RemoveComponent, 51)]
public sealed class UpgradeRainOfArrowsRequest : IComponent
{
}
