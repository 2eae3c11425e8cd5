/*
 * Reacts to the EnemyDeath component being added, and for each collected entity raises the kill
 * count on the current level entity and recomputes progress from it. A current level entity must
 * exist whenever a death is collected.
 */
using Ecs;
using Engine;

namespace Main.LevelModule;

/// <summary>Counts every enemy death as a kill of the level and advances the level's progress.</summary>
public sealed class SearchDeadEnemySystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public SearchDeadEnemySystem(Contexts contexts)
        : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.EnemyDeath.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var currentLevel = _contexts.game.currentGameLevelEntity!;
        foreach (var _ in entities)
        {
            var kills = currentLevel.killEnemyOnLevel.value + 1;
            currentLevel.ReplaceKillEnemyOnLevel(kills);
            // The cast keeps the fraction: 3 kills out of 12 enemies give 0.25. The count includes
            // the kill just stored.
            currentLevel.ReplaceLevelProgress((float)kills / currentLevel.enemyLevelAllWawe.value);
            Log.Info("Умер енеми");
        }
    }
}
