/*
 * Waits for an entity to carry both PlayerGate and TransformPosition, then copies its position to
 * the player entity and, if one exists, the camera entity. The player entity must have been
 * created by then. If several spots arrive together, the last one processed decides the position.
 */
using Ecs;

namespace Main.PlayerModule;

/// <summary>Moves the player, and the camera's copy of the spot, to the firing spot of a loaded level.</summary>
public sealed class MovePlayerOnLevelPositionSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public MovePlayerOnLevelPositionSystem(Contexts contexts)
        : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.PlayerGate, GameMatcher.TransformPosition).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var spot in entities)
        {
            var position = spot.transformPosition.Value;
            _contexts.game.playerEntity!.ReplaceTransformPosition(position);
            _contexts.game.cameraEntity?.ReplaceTransformPosition(position);
        }
    }
}
