using Ecs;

namespace Core.SystemsGroup.GameStore;

/// <summary>Gives premium store items with nothing stored their fresh values, to be saved, and hands them on as loaded.</summary>
public sealed class LoadDataPremiumStoreItemFailSystem : ReactiveSystem<GameEntity>
{
    public LoadDataPremiumStoreItemFailSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LoadingDataFailed);

    protected override bool Filter(GameEntity entity) => entity.hasStorePremiumItem;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var item in entities)
        {
            FreshStoreItemData.AddMissing(item);
            item.systemTriggerSaveData = true;
            item.systemTriggerLoadingDatasuccessful = true;
            Dbg.Log("Предмет " + item.dataKey.value + " создан и помечен как не куплен");
        }
    }
}
