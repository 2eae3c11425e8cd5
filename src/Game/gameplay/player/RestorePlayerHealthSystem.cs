/*
 * Turns a LevelLoadRequest into a reset flag on each player that has a character and health.
 * PlayerGroupSystems adds it ahead of ResetPlayerHealthSystem, which does the actual refill.
 */
using Ecs;

namespace Main.PlayerModule;

/// <summary>Every level load asks for the player's health to be reset.</summary>
public sealed class RestorePlayerHealthSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _players;

    public RestorePlayerHealthSystem(Contexts contexts)
        : base(contexts.game) =>
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.PlayerCharacter, GameMatcher.Health));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.LevelLoadRequest.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        // The collected requests are not read: several in one batch still set the flag just once.
        foreach (var player in _players.GetEntities())
            player.isResetPlayerHealthRequest = true;
    }
}
