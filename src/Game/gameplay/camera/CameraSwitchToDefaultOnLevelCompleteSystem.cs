/*
 * Raises the third-person request on the camera entity when Victory or Defeat is added to the
 * state context. The zoom itself is left to CameraSwitchToThirdPersonSystem, which is registered
 * later in the group and picks the request up.
 */
using Ecs;

namespace Main.CameraModule;

/// <summary>A won or lost level sends the view back to third person.</summary>
public sealed class CameraSwitchToDefaultOnLevelCompleteSystem : ReactiveSystem<StateEntity>
{
    private readonly GameContext _game;

    public CameraSwitchToDefaultOnLevelCompleteSystem(Contexts contexts)
        : base(contexts.state) =>
        _game = contexts.game;

    protected override ICollector<StateEntity> GetTrigger(IContext<StateEntity> context) =>
        context.CreateCollector(StateMatcher.Victory.Added(), StateMatcher.Defeat.Added());

    protected override bool Filter(StateEntity entity) => true;

    protected override void Execute(List<StateEntity> entities) =>
        _game.cameraEntity!.isCameraRequestThirdPersonState = true;
}
