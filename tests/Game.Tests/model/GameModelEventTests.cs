/*
 * Covers the path from a component change to a listener call. A change is only noted when it is
 * made; the listeners hear of it when GameEventSystems.Execute runs. The order test builds a
 * listener for each event by reflection and a proxy, all writing to one shared list, so the list
 * shows the order of the systems. The other tests use LevelIndex alone, with listeners made from
 * delegates, to pin down repeated changes and what happens when a listener alters the listener
 * list or destroys the entity during a call.
 */
using System.Reflection;

namespace Game.Tests.Model;

/// <summary>How Game events reach their listeners, and in which order the event systems run.</summary>
public class GameModelEventTests
{
    /// <summary>
    /// Names are sorted by the component they serve, ignoring case, and an Any prefix does not
    /// count: AnyCameraPosition stands between CameraFirstPersonState and CameraThirdPersonState.
    /// Adding Listener to an entry must give the name of a listener component, and putting On
    /// before it the name of the interface's operation.
    /// </summary>
    private static readonly string[] EventSystemOrder =
    [
        "AdsActiveState", "AdsRewardResult", "ArrowBallistic", "ArrowFlyUpdate", "ArrowHitFlesh", "ArrowHitHelm",
        "ArrowHitOther", "ArrowHitShield", "CameraFirstPersonState", "AnyCameraPosition",
        "AnyCameraRequestFirstPersonState", "AnyCameraRequestThirdPersonState", "CameraThirdPersonState", "ChildCount",
        "Collapsing_view", "Collapsing_with_Explosion", "Collider", "DelayReturnToThirdPersonView",
        "DetonatePlayerExplodeBomb", "EnemyLevelAllWawe", "ExplodeArrow", "ExplosionOptions", "Gate", "HeadShotCount",
        "KillEnemyOnLevel", "LastTimeSpawn", "Level", "LevelHeight", "LevelIndex", "LevelObjview", "LevelProgress",
        "LevelRandom", "LevelScore", "ListEnemy", "ListRigidbody", "MissionGatePoint", "MoneyReward", "NavMeshView",
        "NowTurnSpawn", "NowTypeArrow", "PlayerCountGameLoops", "PlayerCountStartGames", "PlayerGameLevel",
        "PlayerGate", "PlayerMoney", "PlayerTotalScore", "RainOfArrowsReload", "ReloadSpell", "RewardMultiply",
        "Rigidbody", "ShowEnemyMarkerOnUiRequest", "ShowPlayerHealthInUi", "Spawnpoint", "Spawnpointnumber",
        "SpellLevel", "SpellReady", "SpellUpgradeCost", "StartPosition", "StartRotation", "StoreCatalogPrice",
        "StoreItemPrice", "StoreItemSelected", "StoreItemSold", "StorePremiumItemOpenParts",
        "StorePremiumItemTotalParts", "StoreTryUnlockItem", "StoreUnlockItem", "Timer", "TNT", "TNTView",
        "TransformPosition", "TransformRotation", "TransformScale", "WaweInfo", "WeaponActivate",
        "AnyWeaponAimEnemyCaptured", "WeaponCharged", "WeaponReloading", "WeaponShoot", "WeaponShootingPower",
        "WeaponStateActivate", "WeaponStateDeactivate", "XKillCount",
    ];

    [Fact]
    public void Event_systems_run_in_the_order_of_their_component_names()
    {
        var contexts = new Contexts();
        var events = new GameEventSystems(contexts);
        var heard = new List<string>();
        // Raised in reverse so that only the order of the systems can put the calls in table order.
        foreach (var listName in EventSystemOrder.Reverse().Select(name => name + "Listener"))
        {
            RaiseWithListener(contexts.game, listName, heard);
        }

        events.Execute();

        Assert.Equal(EventSystemOrder.Select(name => "On" + name), heard);
        // These two positions hold Any events, which would move to the front if the prefix took
        // part in the sorting.
        Assert.Equal("OnAnyCameraPosition", heard[9]);
        Assert.Equal("OnAnyWeaponAimEnemyCaptured", heard[75]);
    }

    /// <summary>
    /// The first Replace finds no component and so adds one. Setting 3 again still notifies, since
    /// a replacement is reported without comparing values. 4 and 5 fall before the same Execute, so
    /// only 5 is heard, and the last Execute has no change to report: 3, 3, 5.
    /// </summary>
    [Fact]
    public void A_replacement_counts_as_an_addition_and_each_run_calls_once_with_the_last_value()
    {
        var contexts = new Contexts();
        var events = new GameEventSystems(contexts);
        var level = contexts.game.CreateEntity();
        var heard = new List<int>();
        level.AddLevelIndexListener(new LevelIndexListener((_, value) => heard.Add(value)));

        level.ReplaceLevelIndex(3);
        events.Execute();
        level.ReplaceLevelIndex(3);
        events.Execute();
        level.ReplaceLevelIndex(4);
        level.ReplaceLevelIndex(5);
        events.Execute();
        events.Execute();

        Assert.Equal([3, 3, 5], heard);
    }

    /// <summary>
    /// A run calls the listeners that were registered when it reached the entity. In the first run
    /// the first listener drops one and adds another, yet the dropped one is still called and the
    /// new one is not; the second run shows the updated list.
    /// </summary>
    [Fact]
    public void Listeners_are_copied_before_the_calls()
    {
        var contexts = new Contexts();
        var events = new GameEventSystems(contexts);
        var level = contexts.game.CreateEntity();
        var heard = new List<string>();
        var late = new LevelIndexListener((_, _) => heard.Add("late"));
        var removed = new LevelIndexListener((_, _) => heard.Add("removed"));
        var changesDone = false;
        var first = new LevelIndexListener((entity, _) =>
        {
            heard.Add("first");
            if (changesDone)
            {
                return;
            }

            // Without this guard the second run would register the late listener once more, and a
            // further run would then call it twice.
            changesDone = true;
            entity.RemoveLevelIndexListener(removed);
            entity.AddLevelIndexListener(late);
        });
        level.AddLevelIndexListener(first);
        level.AddLevelIndexListener(removed);

        level.AddLevelIndex(1);
        events.Execute();
        Assert.Equal(["first", "removed"], heard);

        heard.Clear();
        level.ReplaceLevelIndex(2);
        events.Execute();
        Assert.Equal(["first", "late"], heard);
    }

    /// <summary>
    /// The list grows from one to two during the call. Walking the live list would either fail or
    /// produce "late 1"; the expected log has the late listener start with value 2.
    /// </summary>
    [Fact]
    public void A_lone_listener_that_registers_another_is_alone_in_hearing_that_change()
    {
        var contexts = new Contexts();
        var events = new GameEventSystems(contexts);
        var level = contexts.game.CreateEntity();
        var heard = new List<string>();
        var late = new LevelIndexListener((_, value) => heard.Add("late " + value));
        var first = new LevelIndexListener((entity, value) =>
        {
            heard.Add("first " + value);
            if (value == 1)
            {
                entity.AddLevelIndexListener(late);
            }
        });
        level.AddLevelIndexListener(first);

        level.AddLevelIndex(1);
        events.Execute();
        level.ReplaceLevelIndex(2);
        events.Execute();

        Assert.Equal(["first 1", "first 2", "late 2"], heard);
    }

    /// <summary>
    /// The second listener is called after the first has destroyed the entity, and still receives
    /// the entity reference and the value 5. Both must therefore be in hand before the first call,
    /// because destruction takes the component away.
    /// </summary>
    [Fact]
    public void A_listener_may_destroy_the_entity_and_the_others_still_hear_it()
    {
        var contexts = new Contexts();
        var events = new GameEventSystems(contexts);
        var level = contexts.game.CreateEntity();
        var heard = new List<(GameEntity, int)>();
        level.AddLevelIndexListener(new LevelIndexListener((entity, _) => entity.Destroy()));
        level.AddLevelIndexListener(new LevelIndexListener((entity, value) => heard.Add((entity, value))));

        level.AddLevelIndex(5);
        events.Execute();

        Assert.Equal([(level, 5)], heard);
        Assert.False(level.isEnabled);
    }

    /// <summary>
    /// Sets up one event from its listener component's name alone: registers a recording listener,
    /// then adds the served component so that the next Execute has a change to report. A name
    /// absent from the table gives index -1 and ends in an exception.
    /// </summary>
    private static void RaiseWithListener(GameContext game, string listName, List<string> heard)
    {
        var names = GameComponentsLookup.componentNames;
        var listType = GameComponentsLookup.componentTypes[Array.IndexOf(names, listName)];
        // The component's value field is a list of listeners, so its type argument is the
        // interface the proxy has to implement.
        var listenerType = listType.GetField("value")!.FieldType.GetGenericArguments()[0];
        var servedName = listName[..^"Listener".Length];
        // The prefix is judged by lookup, not by spelling: LevelIndex is a kind of its own, while
        // AnyCameraPosition is not, so it is cut down to CameraPosition.
        var isAny = !names.Contains(servedName);
        if (isAny)
        {
            servedName = servedName["Any".Length..];
        }

        var listenerEntity = game.CreateEntity();
        // Naming the parameter type selects the Add method that takes a single listener.
        typeof(GameEntity).GetMethod("Add" + listName, [listenerType])!
            .Invoke(listenerEntity, [RecordingListener.Create(listenerType, heard)]);

        // For an Any event the change happens on a second entity, so the call arrives only if the
        // system looks beyond the entity that changed. Otherwise listener and component must share
        // one entity.
        var changed = isAny ? game.CreateEntity() : listenerEntity;
        var served = Array.IndexOf(names, servedName);
        changed.AddComponent(served, changed.CreateComponent(served, GameComponentsLookup.componentTypes[served]));
    }

    private sealed class LevelIndexListener(Action<GameEntity, int> onLevelIndex) : ILevelIndexListener
    {
        public void OnLevelIndex(GameEntity entity, int value) => onLevelIndex(entity, value);
    }

    /// <summary>Stands in for any listener interface and writes down the operation called.</summary>
    public class RecordingListener : DispatchProxy
    {
        private List<string> _heard = null!;

        public static object Create(Type listenerType, List<string> heard)
        {
            // The proxy is built without arguments, so the log can only be handed over afterwards
            // through the cast, which works because the proxy is a RecordingListener as well as a
            // listenerType.
            var listener = DispatchProxy.Create(listenerType, typeof(RecordingListener));
            ((RecordingListener)listener)._heard = heard;
            return listener;
        }

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            _heard.Add(targetMethod!.Name);
            return null;
        }
    }
}
