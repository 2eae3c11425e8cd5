using Ecs;

namespace Core.SystemsGroup.ApplicationStart;

/// <summary>Gives the player fresh values when nothing readable is stored, and marks them loaded and to be saved.</summary>
public sealed class PlayerDataLoadFailedSystem : ReactiveSystem<GameEntity>
{
    public PlayerDataLoadFailedSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LoadingDataFailed);

    protected override bool Filter(GameEntity entity) => entity.isStaticCurrentPlayerData;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var player in entities)
        {
            FreshPlayerData.AddMissing(player);
            player.systemTriggerSaveData = true;
            player.systemTriggerLoadingDatasuccessful = true;
            Dbg.Log("Созданны новые данные игрока");
        }
    }
}
