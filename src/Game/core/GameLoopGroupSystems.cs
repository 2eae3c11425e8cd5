/*
 * Gathers the level-play systems and groups into one composite, which `GameCoreSystems` adds after
 * the meta group and before the event and cleanup systems. `IsolatedSystemsRunner` flattens it
 * into leaves, so the order of the `Add` calls is the running order in each pass. The runner reads
 * the tree once, so a system added after that does not run.
 */
using Core.Services.GamePool;
using Core.SystemsGroup.Audio;
using Core.SystemsGroup.GameStateTransition;
using Core.SystemsGroup.GameStore;
using Core.SystemsGroup.Rewards;
using Ecs;
using Main.BattleModule;
using Main.CameraModule;
using Main.EnemiesModule;
using Main.LevelModule;
using Main.MetaModule;
using Main.PlayerModule;
using Main.RainOfArrowsModule;

namespace Core;

/// <summary>The game loop: everything that plays a level, in the order of a frame.</summary>
public sealed class GameLoopGroupSystems : Systems
{
    /// <summary>
    /// Each child is constructed just before it is added, so moving a line changes the construction
    /// order as well.
    /// </summary>
    public GameLoopGroupSystems(Contexts contexts)
    {
        Add(new GameLoopExecuteSystem(contexts));
        Add(new AudioGroupSystems(contexts));
        Add(new PlayerGroupSystems(contexts));
        Add(new CamerasGroupSystems(contexts));
        Add(new BattleGroupSystems(contexts));
        Add(new RainOfArrowsGroupSystems(contexts));
        Add(new SpellReloadSystem(contexts));
        Add(new LevelGroupSystems(contexts));
        Add(new EnemiesGroupSystems(contexts));
        Add(new GearGroupSystems(contexts));
        Add(new GameMechanicsGroupSystems(contexts));
        Add(new GameStateTransitionGroupSystems(contexts));
        Add(new GiveMoneyRewardToPlayerSystem(contexts));
        Add(new PoolGroupSystems(contexts));
        Add(new PurchaseSimpleStoreRandomItemSystem(contexts));
        Add(new PurchasePremiumStoreRandomItemSystem(contexts));
        Add(new UnlockRandomStoreItemVisualSystem(contexts));
        Add(new SelectStoreItemSystem(contexts));
    }
}
