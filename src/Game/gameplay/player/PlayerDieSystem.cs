/*
 * Polls the players' health each frame while the game is started and requests the defeat
 * transition through the app state entity. The group is built in Initialize, which has to run
 * before Execute.
 */
using Ecs;

namespace Main.PlayerModule;

/// <summary>A player whose health is spent during a running level loses it.</summary>
public sealed class PlayerDieSystem : IInitializeSystem, IExecuteSystem
{
    private readonly Contexts _contexts;
    private IGroup<GameEntity> _players = null!;

    public PlayerDieSystem(Contexts contexts) => _contexts = contexts;

    public void Initialize() => _players = _contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.PlayerCharacter, GameMatcher.Health));

    public void Execute()
    {
        if (_contexts.game.currentGameEntity is not { isGameStarted: true })
            return;
        foreach (var player in _players.GetEntities())
        {
            // The negated test also counts a NaN health as spent.
            if (!(player.health.value > 0f))
            {
                _contexts.state.appStateEntity!.transitionDefeat = true;
                return;
            }
        }
    }
}
