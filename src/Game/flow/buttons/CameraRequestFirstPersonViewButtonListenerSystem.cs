/*
 * Turns a press into a first-person view request flagged on the camera entity, which must exist by
 * then; the view itself is not switched here.
 */
using Ecs;

namespace Core.SystemsGroup.Input;

public sealed class CameraRequestFirstPersonViewButtonListenerSystem : ButtonListenerSystem
{
    public CameraRequestFirstPersonViewButtonListenerSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override IMatcher<InputEntity> button => InputMatcher.ButtonCameraRequestFirstPersonState;

    protected override void OnPressed() => contexts.game.cameraEntity!.isCameraRequestFirstPersonState = true;
}
