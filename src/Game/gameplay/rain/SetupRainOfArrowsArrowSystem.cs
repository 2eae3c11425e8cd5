using Ecs;
using Main.BattleModule;

namespace Main.RainOfArrowsModule;

/// <summary>
/// Arms the rain: the arrow on the bow becomes a hail arrow (a fire arrow too, which is then lost) and the
/// rain's reload starts over. With no arrow on the bow, or a hail arrow there already, nothing changes.
/// </summary>
public sealed class SetupRainOfArrowsArrowSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _arrowsAtBow;
    private readonly List<GameEntity> _buffer = [];

    public SetupRainOfArrowsArrowSystem(Contexts contexts)
        : base(contexts.game)
    {
        _game = contexts.game;
        _arrowsAtBow = contexts.game.GetGroup(GameMatcher.ArrowAtBow);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SetupRainOfArrowsArrowRequest);

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var _ in entities)
        {
            foreach (var arrow in _arrowsAtBow.GetEntities(_buffer))
            {
                if (arrow.nowTypeArrow.arrowtype == TypeArrow.hailarrow)
                    continue;
                arrow.ReplaceNowTypeArrow(TypeArrow.hailarrow);
                _game.rainOfArrowsSkilEntity!.ReplaceRainOfArrowsReload(0f, RainOfArrowsTuning.ReloadTime(_game));
            }
            _buffer.Clear();
        }
    }
}
