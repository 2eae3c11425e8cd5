/*
 * A request flag that lasts until cleanup removes it; the entity stays.
 */
using Ecs;

namespace Core.Components;

[Game, FlagPrefix("request"), Cleanup(CleanupMode.RemoveComponent, 36)]
public sealed class StoreTryPurchaseRandomStoreItemComponent : IComponent
{
}
