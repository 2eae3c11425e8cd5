using Core.Services.GamePool;
using Core.SystemsGroup.GameStateTransition;
using Core.SystemsGroup.Rewards;
using Ecs;
using Main.BattleModule;
using Main.CameraModule;

namespace Core;

/// <summary>The game loop: everything that plays a level, in the order of a frame.</summary>
public sealed class GameLoopGroupSystems : Systems
{
    public GameLoopGroupSystems(Contexts contexts)
    {
        Add(new GameLoopExecuteSystem(contexts));
        Add(new CamerasGroupSystems(contexts));
        Add(new BattleGroupSystems(contexts));
        Add(new GameStateTransitionGroupSystems(contexts));
        Add(new GiveMoneyRewardToPlayerSystem(contexts));
        Add(new PoolGroupSystems(contexts));
    }
}
