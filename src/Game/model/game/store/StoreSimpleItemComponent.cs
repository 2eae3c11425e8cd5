/*
 * Ties an entity to its simple item config; set value before reading.
 */
using Core.Configs;
using Ecs;

namespace Core.Components;

[Game]
public sealed class StoreSimpleItemComponent : IComponent
{
    public SimpleStoreItem value = null!;
}
