/*
 * Reacts to a level view being added by creating a companion entity that holds the shoot point's
 * transform, which the other tower systems then find through their groups.
 */
using Ecs;

namespace Main.TowerModule;

/// <summary>A level with a companion shoot point gets a tower standing there.</summary>
public sealed class TowerInitSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public TowerInitSystem(Contexts contexts)
        : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.LevelObjview.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var level in entities)
        {
            // The view is checked again because it may be gone by the time the collected entity is
            // handled.
            if (!level.hasLevelObjview || level.levelObjview.value._PlayerCompanionShoot_transform is not { } shootPoint)
                continue;
            var tower = _contexts.game.CreateEntity();
            tower.isCompanion = true;
            // The tower uses the shoot point's own transform, so moving that point moves the
            // tower.
            tower.AddTransform(shootPoint);
        }
    }
}
