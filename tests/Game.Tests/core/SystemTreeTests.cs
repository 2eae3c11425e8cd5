using Core;
using Core.Services.GamePool;
using Ecs;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.CoreModule;

/// <summary>
/// The system tree follows the order of play. Groups of later modules join as they are built, so each
/// composite must hold exactly the groups of its table that exist in the game, in the table's order.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public sealed class SystemTreeTests : IDisposable
{
    // The service groups read the configuration while they are built.
    private readonly GameTestWorld _game = new();

    private static readonly string[] GameCoreOrder =
    [
        "DataStorageGroupSystems", "EditorInputSystem", "InputGroupSystems", "InAppPurchaseGroupSystems",
        "AdvertisementsGroupSystems", "AnalyticGroupSystems", "ApplicationStartGroupSystems", "MetaGroupSystems",
        "GameLoopGroupSystems", "GameEventSystems", "GameCleanupSystems",
    ];

    private static readonly string[] GameLoopOrder =
    [
        "GameLoopExecuteSystem", "AudioGroupSystems", "PlayerGroupSystems", "CamerasGroupSystems", "BattleGroupSystems",
        "RainOfArrowsGroupSystems", "SpellReloadSystem", "LevelGroupSystems", "EnemiesGroupSystems", "GearGroupSystems",
        "GameMechanicsGroupSystems", "GameStateTransitionGroupSystems", "GiveMoneyRewardToPlayerSystem", "PoolGroupSystems",
        "PurchaseSimpleStoreRandomItemSystem", "PurchasePremiumStoreRandomItemSystem", "UnlockRandomStoreItemVisualSystem",
        "SelectStoreItemSystem",
    ];

    private static readonly string[] PoolOrder = ["PoolClearSystem", "PoolLifetimeSystem"];

    public static TheoryData<string> Composites => new() { nameof(GameCoreSystems), nameof(GameLoopGroupSystems), nameof(PoolGroupSystems) };

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(Composites))]
    public void A_composite_holds_the_built_groups_of_its_table_in_table_order(string composite)
    {
        var contexts = new Contexts();
        // The start-up group, built before the game loop, makes the entities that the loop's constructors keep.
        new Core.SystemsGroup.ApplicationStart.ApplicationStartGroupSystems(contexts);
        var (systems, table) = composite switch
        {
            nameof(GameCoreSystems) => ((Systems)new GameCoreSystems(contexts), GameCoreOrder),
            nameof(GameLoopGroupSystems) => (new GameLoopGroupSystems(contexts), GameLoopOrder),
            _ => (new PoolGroupSystems(contexts), PoolOrder),
        };
        var built = table.Where(IsBuilt).ToArray();

        Assert.Equal(built, systems.children.Select(child => child.GetType().Name));
    }

    [Fact]
    public void The_game_loop_sits_between_the_start_up_and_the_Game_events_and_cleanup_come_last()
    {
        var children = new GameCoreSystems(new Contexts()).children;

        Assert.IsType<GameLoopGroupSystems>(children[^3]);
        Assert.IsType<GameEventSystems>(children[^2]);
        Assert.IsType<GameCleanupSystems>(children[^1]);
    }

    private static bool IsBuilt(string systemName) =>
        typeof(GameCoreSystems).Assembly.GetTypes().Any(type => type.Name == systemName && typeof(ISystem).IsAssignableFrom(type));
}
