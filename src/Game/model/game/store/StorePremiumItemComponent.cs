/*
 * Ties an entity to its premium item config; set value before reading.
 */
using Core.Configs;
using Ecs;

namespace Core.Components;

[Game]
public sealed class StorePremiumItemComponent : IComponent
{
    public PremiumStoreItem value = null!;
}
