using Core.SystemsGroup.Rewards;
using Ecs;

namespace Main.MetaModule;

/// <summary>
/// Buys the next level of each skill asked for, in the order the requests came, while the gold lasts; a skill
/// the gold does not reach is left as it was. The level, the price and the gold are stored with the next save.
/// </summary>
public sealed class SpellUpgradeSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public SpellUpgradeSystem(Contexts contexts)
        : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.UpgradeSpellRequest);

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var player = _game.currentPlayerDataEntity ?? throw new InvalidOperationException("The player data entity has not been created.");
        foreach (var skill in entities)
        {
            var price = skill.spellUpgradeCost.value;
            if (player.playerMoney.value < price)
                continue;
            var level = skill.spellLevel.value;
            PlayerPurse.Pay(player, -price);
            skill.ReplaceSpellUpgradeCost(SkillPrice.Of(skill).From(level + 1));
            skill.ReplaceSpellLevel(level + 1);
            skill.systemTriggerSaveData = true;
        }
    }
}
