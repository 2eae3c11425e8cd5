using Ecs;
using Engine;

namespace Core.SystemsGroup.Input;

/// <summary>
/// Every frame in which the first finger moves while a level is played, hands its movement since the previous frame
/// to the camera. Drags on the menus and in the store are theirs: the level would otherwise start looking aside.
/// </summary>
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
        if (first.phase == TouchPhase.Moved && camera is not null && _game.currentGameEntity is { isGameStarted: true })
        {
            camera.ReplaceCameraPosition(first.deltaPosition);
        }
    }
}
