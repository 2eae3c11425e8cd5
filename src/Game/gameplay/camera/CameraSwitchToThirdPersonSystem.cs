using Ecs;

namespace Main.CameraModule;

/// <summary>Answers a third-person request: first person ends at once (the weapon follows) and the rig starts zooming out.</summary>
public sealed class CameraSwitchToThirdPersonSystem : ReactiveSystem<GameEntity>
{
    public CameraSwitchToThirdPersonSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CameraRequestThirdPersonState.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.isCameraTransitionToThirdPersonState = true;
            entity.isCameraFirstPersonState = false;
            entity.ReplaceCameraTransitionBlendTime(0f);
        }
    }
}
