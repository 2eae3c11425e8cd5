using Engine;

namespace Main.PlayerModule;

/// <summary>The player's character in the scene, linked to the player entity.</summary>
public sealed class PlayerCharacterView : Behaviour
{
}
