using Ecs;

namespace Core.SystemsGroup.ApplicationStart;

/// <summary>Once the player's values are present, opens the main menu and asks for the player's level to be built.</summary>
public sealed class PlayerDataLoadCompleteSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public PlayerDataLoadCompleteSystem(Contexts contexts)
        : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LoadingDatasuccessful);

    protected override bool Filter(GameEntity entity) => entity.isStaticCurrentPlayerData;

    protected override void Execute(List<GameEntity> entities)
    {
        var player = entities[0];

        // A stored record may lack values that the game reads; those start fresh and are stored with the rest.
        if (FreshPlayerData.AddMissing(player))
        {
            player.systemTriggerSaveData = true;
            Dbg.LogWarning($"The player data under \"{player.dataKey.value}\" lacked some values; they start fresh");
        }

        _contexts.state.appStateEntity!.transitionMainMenu = true;
        _contexts.game.currentGameLevelEntity!.ReplaceLevelLoadRequest(player.playerGameLevel.value);
    }
}
