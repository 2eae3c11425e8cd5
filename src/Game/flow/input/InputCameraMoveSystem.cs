using Ecs;
using Engine;

namespace Core.SystemsGroup.Input;

/// <summary>Every frame in which the first finger moves, hands its movement since the previous frame to the camera.</summary>
public sealed class InputCameraMoveSystem : IExecuteSystem
{
    private readonly GameContext _game;

    public InputCameraMoveSystem(Contexts contexts) => _game = contexts.game;

    public void Execute()
    {
        if (Engine.Input.touchCount == 0)
        {
            return;
        }

        var first = Engine.Input.GetTouch(0);
        var camera = _game.cameraEntity;
        if (first.phase == TouchPhase.Moved && camera is not null)
        {
            camera.ReplaceCameraPosition(first.deltaPosition);
        }
    }
}
