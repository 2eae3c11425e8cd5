/*
 * Turns the hit of a hail arrow into a request entity that carries the strike position, which
 * StartRainOfArrowsSystem, added next in the group, answers with the volley.
 */
using Ecs;
using Main.BattleModule;

namespace Main.RainOfArrowsModule;

/// <summary>A hail arrow that strikes anything calls the volley down on the point where it struck.</summary>
public sealed class SearchRainOfArrowsTriggerSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public SearchRainOfArrowsTriggerSystem(Contexts contexts)
        : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ArrowHit);

    /// <summary>
    /// The presence test comes first, so the type is read only from entities that have one.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        entity.hasNowTypeArrow && entity.nowTypeArrow.arrowtype == TypeArrow.hailarrow;

    protected override void Execute(List<GameEntity> entities)
    {
        // Two hail arrows that hit together make two requests, hence two volleys.
        foreach (var arrow in entities)
            _game.CreateEntity().AddStartRainOfArrowsRequest(arrow.transform.value.position);
    }
}
