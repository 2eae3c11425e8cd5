/*
 * Answers an added restart request by setting the score on the current level entity to zero. The
 * requesting entities serve only as a signal: their data is not read, and several in one batch
 * cause one reset.
 */
using Ecs;

namespace Core.SystemsGroup.Rewards;

/// <summary>On a level restart request, the current level's score starts again from nothing.</summary>
public sealed class RestartGameLevelSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public RestartGameLevelSystem(Contexts contexts)
        : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelRestartRequest.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var level = _contexts.game.currentGameLevelEntity!;
        level.ReplaceLevelScore(0);
        // A level without an index is logged as 0.
        Dbg.LogYellow(string.Format("Уровень с индексом: {0}  перезагружен", level.hasLevelIndex ? level.levelIndex.value : 0));
    }
}
