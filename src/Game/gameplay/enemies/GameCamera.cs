using Engine;

namespace Main.EnemiesModule;

/// <summary>The camera the player looks through: the one of the camera entity's camera group.</summary>
public static class GameCamera
{
    public static Transform? Transform() =>
        Contexts.sharedInstance.game.cameraEntity is { hasCameraView: true } camera ? camera.cameraView.Value.camera.transform : null;
}
