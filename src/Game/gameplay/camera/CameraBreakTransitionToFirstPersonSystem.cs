using Ecs;

namespace Main.CameraModule;

/// <summary>A finger lifted while the view zooms in cancels the zoom: the view goes back to third person.</summary>
public sealed class CameraBreakTransitionToFirstPersonSystem : ReactiveSystem<GameEntity>
{
    public CameraBreakTransitionToFirstPersonSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Trigger.Removed());

    protected override bool Filter(GameEntity entity) => entity.isCameraTransitionToFirstPersonState;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.ReplaceCameraBlendTime(entity.cameraTransitionBlendTime.value - entity.cameraBlendTime.value);
            entity.isCameraTransitionToFirstPersonState = false;
            entity.isCameraRequestThirdPersonState = true;
        }
    }
}
