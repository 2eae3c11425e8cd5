/*
 * Marks the one player-skill entity; its flag takes the prefix "upgrade", and no cleanup is
 * declared for it.
 */
using Ecs;

namespace Main.MetaModule.Components;

[Game, Unique, FlagPrefix("upgrade")]
public sealed class PlayerSkilComponent : IComponent
{
}
