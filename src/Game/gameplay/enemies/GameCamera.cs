using Engine;

namespace Main.EnemiesModule;

/// <summary>The camera the player looks through.</summary>
public static class GameCamera
{
    public static Transform? Transform() => Camera.main?.transform;
}
