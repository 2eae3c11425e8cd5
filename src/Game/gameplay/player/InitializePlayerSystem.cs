/*
 * Builds the player in one pass: the entity comes first, then the character linked to it, then the
 * components other player systems match on.
 */
using System.Numerics;
using Core.Configs;
using Ecs;
using Engine;

namespace Main.PlayerModule;

/// <summary>Creates the player entity and its character, once; the first frame's reset gives it its health.</summary>
public sealed class InitializePlayerSystem : IInitializeSystem
{
    private readonly Contexts _contexts;

    public InitializePlayerSystem(Contexts contexts) => _contexts = contexts;

    public void Initialize()
    {
        var game = _contexts.game;
        game.isPlayer = true;
        var player = game.playerEntity!;
        var character = Scene.Instantiate(RootConfig.Instance.playerConfig.RequestDefaultCharacter(), Vector3.Zero, Quaternion.Identity);
        character.Initialize(player);
        player.AddPlayerCharacter(character);
        player.AddTransformPosition(Vector3.Zero);
        // From here on, replacing the entity's position moves the character through
        // OnTransformPosition.
        player.AddTransformPositionListener(character);
        // ResetPlayerHealthSystem matches only players that already have health, so it is added
        // before the request.
        player.AddHealth(1f, 1f);
        player.isResetPlayerHealthRequest = true;
    }
}
