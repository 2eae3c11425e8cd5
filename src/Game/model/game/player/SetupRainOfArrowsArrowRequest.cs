/*
 * Requests setup of an arrow-rain arrow; cleanup destroys the whole entity, so never add it to a
 * lasting one.
 */
using Ecs;

namespace Main.PlayerModule.Components;

[Game, Cleanup(CleanupMode.DestroyEntity, 53)]
public sealed class SetupRainOfArrowsArrowRequest : IComponent
{
}
