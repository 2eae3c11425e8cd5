using Core.Configs;
using Core.SystemsGroup.Rewards;
using Ecs;

namespace Core.SystemsGroup.GameStateTransition;

/// <summary>
/// Ends the level as won: reports it, moves the player to the next level (and the next loop of the level list),
/// pays the level gold with the headshot and multi-kill bonuses, and stores the player's progress. The level stays
/// in the scene behind the result screen until it is completed or restarted.
/// </summary>
public sealed class VictoryTransitionListenerSystem : TransitionListenerSystem
{
    private readonly Contexts _contexts;
    private readonly TimeProvider _wallClock;

    public VictoryTransitionListenerSystem(Contexts contexts, TimeProvider? wallClock = null)
        : base(contexts)
    {
        _contexts = contexts;
        _wallClock = wallClock ?? TimeProvider.System;
    }

    protected override IMatcher<StateEntity> transition => StateMatcher.Victory;

    protected override void OnTransition()
    {
        var game = _contexts.game;
        var level = game.currentGameLevelEntity!;
        var player = game.currentPlayerDataEntity!;
        var levels = RootConfig.Instance.levelsConfig;

        game.currentGameEntity!.isGameStarted = false;
        LevelFinishReport.Queue(_contexts, "win", _wallClock.GetLocalNow().DateTime);

        // Held at the top instead of wrapping to a negative level, which no start could load.
        var nextLevel = (int)Math.Min(player.playerGameLevel.value + 1L, int.MaxValue);
        player.ReplacePlayerGameLevel(nextLevel);

        // With no levels configured there is no list to go round.
        var levelCount = levels.GetLevelCount;
        if (levelCount > 0)
        {
            player.ReplacePlayerCountGameLoops((nextLevel / levelCount) + 1);
        }

        level.ReplaceLevelIndex((level.hasLevelIndex ? level.levelIndex.value : 0) + 1);
        level.ReplaceMoneyReward(levels.Gold_for_level);

        // Replaced with their own values so that the result screen hears them again.
        var headshots = level.hasHeadShotCount ? level.headShotCount.value : 0;
        var multiKills = level.hasXKillCount ? level.xKillCount.value : 0;
        level.ReplaceHeadShotCount(headshots);
        level.ReplaceXKillCount(multiKills);

        PlayerPurse.Pay(player, ((long)multiKills * levels.Gold_for_masskillenemy) + ((long)headshots * levels.Gold_for_headshot) + levels.Gold_for_level);
        Dbg.LogYellow("Победа");
    }
}
