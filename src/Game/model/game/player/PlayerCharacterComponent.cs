/*
 * Links an entity to the player character's view; null until assigned.
 */
using Ecs;

namespace Main.PlayerModule.Components;

[Game]
public sealed class PlayerCharacterComponent : IComponent
{
    public PlayerCharacterView Value = null!;
}
