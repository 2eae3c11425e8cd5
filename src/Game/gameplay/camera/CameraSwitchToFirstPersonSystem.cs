/*
 * Moves the camera entity from the third-person state into the transition state and restarts its
 * transition blend time at zero. The first-person state is not set here: TestCamera sets it when
 * its zoom arrives, and clears the transition flag then.
 */
using Ecs;

namespace Main.CameraModule;

/// <summary>Answers a first-person request: the rig starts zooming in (through the request's event).</summary>
public sealed class CameraSwitchToFirstPersonSystem : ReactiveSystem<GameEntity>
{
    public CameraSwitchToFirstPersonSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CameraRequestFirstPersonState.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.isCameraTransitionToFirstPersonState = true;
            entity.isCameraThirdPersonState = false;
            entity.ReplaceCameraTransitionBlendTime(0f);
        }
    }
}
