/*
 * A request flag the cleanup pass removes, leaving its entity alive.
 */
using Ecs;

namespace Main.MetaModule.Components;

[Game, Cleanup(CleanupMode.RemoveComponent, 54)]
public sealed class UpgradeSpellRequest : IComponent
{
}
