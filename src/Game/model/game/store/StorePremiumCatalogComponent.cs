/*
 * Marks a single entity; being unique, it is reachable straight from the context.
 */
using Ecs;

namespace Core.Components;

[Game, Unique, FlagPrefix("isStatic")]
public sealed class StorePremiumCatalogComponent : IComponent
{
}
