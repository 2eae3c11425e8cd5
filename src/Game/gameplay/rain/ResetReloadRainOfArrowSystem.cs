using Ecs;

namespace Main.RainOfArrowsModule;

/// <summary>
/// A level's start empties the rain's reload in place; the view catches up when the reload next advances,
/// in the level's first running frame.
/// </summary>
public sealed class ResetReloadRainOfArrowSystem : ReactiveSystem<StateEntity>
{
    private readonly IGroup<GameEntity> _rainSkills;
    private readonly List<GameEntity> _buffer = [];

    public ResetReloadRainOfArrowSystem(Contexts contexts)
        : base(contexts.state) => _rainSkills = contexts.game.GetGroup(GameMatcher.RainOfArrowsSkil);

    protected override ICollector<StateEntity> GetTrigger(IContext<StateEntity> context) => context.CreateCollector(StateMatcher.Game);

    protected override bool Filter(StateEntity entity) => true;

    protected override void Execute(List<StateEntity> entities)
    {
        foreach (var skill in _rainSkills.GetEntities(_buffer))
            skill.rainOfArrowsReload.reloadTimer = 0f;
        _buffer.Clear();
    }
}
