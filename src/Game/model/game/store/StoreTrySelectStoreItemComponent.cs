/*
 * A request flag dropped by the cleanup pass, while its entity lives on.
 */
using Ecs;

namespace Core.Components;

[Game, FlagPrefix("request"), Cleanup(CleanupMode.RemoveComponent, 37)]
public sealed class StoreTrySelectStoreItemComponent : IComponent
{
}
