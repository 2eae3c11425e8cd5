/*
 * Checks GameCleanupSystems, the pass whose Cleanup call strips components meant to last a single
 * frame. One table of system and component names drives both the type check and the full run: each
 * row gets an entity with that component, a removal handler logs its name, and the log is compared
 * with the table. A further test mixes listed and unlisted components on one entity, to show that
 * the pass selects by component and spares the rest. Tests that need entities build their own
 * Contexts, so nothing carries over.
 */
namespace Game.Tests.Model;

/// <summary>The end-of-frame pass that takes one-frame Game components away.</summary>
public class GameModelCleanupTests
{
    /// <summary>
    /// Row order is the expected removal order, so moving a row changes what the test demands. The
    /// prefix of the system name counts too: Remove means the entity outlives its component,
    /// Destroy means the entity goes with it.
    /// </summary>
    private static readonly (string System, string Component)[] CleanupOrder =
    [
        ("RemoveLoadDataGameSystem", "LoadData"),
        ("RemoveSaveDataGameSystem", "SaveData"),
        ("RemoveLoadingDataFailedGameSystem", "LoadingDataFailed"),
        ("RemoveLoadingDatasuccessfulGameSystem", "LoadingDatasuccessful"),
        ("RemoveClearAllPoolObjectsGameSystem", "ClearAllPoolObjects"),
        ("RemoveMoneyRewardRequestGameSystem", "MoneyRewardRequest"),
        ("RemoveAdsRewardResultGameSystem", "AdsRewardResult"),
        ("RemoveStoreTryPurchaseRandomStoreItemGameSystem", "StoreTryPurchaseRandomStoreItem"),
        ("RemoveStoreTrySelectStoreItemGameSystem", "StoreTrySelectStoreItem"),
        ("RemoveLevelLoadRequestGameSystem", "LevelLoadRequest"),
        ("RemoveLevelRestartRequestGameSystem", "LevelRestartRequest"),
        ("RemoveShowEnemyMarkerOnUiRequestGameSystem", "ShowEnemyMarkerOnUiRequest"),
        ("DestroySpawnCustomBaseEnemyGameSystem", "SpawnCustomBaseEnemy"),
        ("RemoveDamageGameSystem", "Damage"),
        ("RemoveHealGameSystem", "Heal"),
        ("RemoveShowPlayerHealthInUiGameSystem", "ShowPlayerHealthInUi"),
        ("RemoveCameraRequestThirdPersonStateGameSystem", "CameraRequestThirdPersonState"),
        ("RemoveCameraRequestFirstPersonStateGameSystem", "CameraRequestFirstPersonState"),
        ("RemoveWeaponActivateGameSystem", "WeaponActivate"),
        ("RemoveWeaponShootGameSystem", "WeaponShoot"),
        ("RemoveResetPlayerHealthRequestGameSystem", "ResetPlayerHealthRequest"),
        ("RemoveUpgradePlayerRequestGameSystem", "UpgradePlayerRequest"),
        ("RemoveUpgradeRainOfArrowsRequestGameSystem", "UpgradeRainOfArrowsRequest"),
        ("DestroyStartRainOfArrowsRequestGameSystem", "StartRainOfArrowsRequest"),
        ("DestroySetupRainOfArrowsArrowRequestGameSystem", "SetupRainOfArrowsArrowRequest"),
        ("RemoveUpgradeSpellRequestGameSystem", "UpgradeSpellRequest"),
        ("RemoveDoExplodeGameSystem", "DoExplode"),
    ];

    [Fact]
    public void Every_one_frame_kind_has_its_cleanup_system()
    {
        var assembly = typeof(GameCleanupSystems).Assembly;

        // GetType gives null for a name the assembly lacks, and IsAssignableFrom(null) is false,
        // so a missing system fails here with its name as the message. The names carry no
        // namespace, so the systems must be declared outside one.
        Assert.All(CleanupOrder, row => Assert.True(
            typeof(Ecs.ICleanupSystem).IsAssignableFrom(assembly.GetType(row.System)), row.System));
    }

    [Fact]
    public void The_cleanup_pass_runs_in_table_order_and_leaves_no_one_frame_component()
    {
        var contexts = new Contexts();
        var cleanup = new GameCleanupSystems(contexts);
        var gone = new List<string>();
        var holders = new Dictionary<string, GameEntity>();
        // Raised in reverse so that neither creation order nor index order can pass for the cleanup order.
        foreach (var (_, component) in CleanupOrder.Reverse())
        {
            var index = Array.IndexOf(GameComponentsLookup.componentNames, component);
            var entity = contexts.game.CreateEntity();
            // Adding by index lets one loop serve all rows; the component keeps its default field
            // values, since only its presence counts.
            entity.AddComponent(index, entity.CreateComponent(index, GameComponentsLookup.componentTypes[index]));
            // Destroying an entity raises this event as well, so rows with either prefix reach the
            // log. Each handler captures the index and name of its own turn of the loop.
            entity.OnComponentRemoved += (_, removedIndex, _) =>
            {
                if (removedIndex == index)
                {
                    gone.Add(component);
                }
            };
            holders[component] = entity;
        }

        // Removal belongs to Cleanup; an Execute that already took a component away would show in
        // the log here.
        cleanup.Execute();
        Assert.Empty(gone);

        cleanup.Cleanup();

        Assert.Equal(CleanupOrder.Select(row => row.Component), gone);
        // The kept reference still answers isEnabled after destruction: true is expected for
        // RemoveDamageGameSystem, false for DestroySpawnCustomBaseEnemyGameSystem.
        Assert.All(CleanupOrder, row => Assert.Equal(
            row.System.StartsWith("Remove", StringComparison.Ordinal), holders[row.Component].isEnabled));
    }

    /// <summary>
    /// WeaponActivate and WeaponShoot have rows in CleanupOrder and must go; the other three
    /// components have none and must survive on the same entity.
    /// </summary>
    [Fact]
    public void Components_without_a_cleanup_mark_stay()
    {
        var contexts = new Contexts();
        var cleanup = new GameCleanupSystems(contexts);
        var weapon = contexts.game.CreateEntity();
        weapon.AddWeaponShootingPower(0.5f);
        weapon.AddDelayReturnToThirdPersonView(1f);
        weapon.isWeaponCharged = true;
        weapon.AddWeaponActivate(true);
        weapon.isWeaponShoot = true;

        cleanup.Cleanup();

        Assert.True(weapon.hasWeaponShootingPower && weapon.hasDelayReturnToThirdPersonView && weapon.isWeaponCharged);
        Assert.False(weapon.hasWeaponActivate || weapon.isWeaponShoot);
    }
}
