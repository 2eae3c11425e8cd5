/*
 * Turns money requests into gold: each entity that gains the request flag has its money value paid
 * to the current player through PlayerPurse.Pay, which also triggers the save.
 */
using Ecs;

namespace Core.SystemsGroup.Rewards;

/// <summary>Pays the gold of every money request into the player's purse.</summary>
public sealed class GiveMoneyRewardToPlayerSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public GiveMoneyRewardToPlayerSystem(Contexts contexts)
        : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.MoneyRewardRequest);

    /// <summary>
    /// Execute reads the money value unchecked, so a request without one has to be dropped here.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasMoneyReward;

    protected override void Execute(List<GameEntity> entities)
    {
        var player = _contexts.game.currentPlayerDataEntity!;
        foreach (var request in entities)
        {
            PlayerPurse.Pay(player, request.moneyReward.value);
        }
    }
}
