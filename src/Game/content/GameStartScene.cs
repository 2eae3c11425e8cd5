using Core;
using Engine;

namespace Content;

/// <summary>The start scene: the built-in assets, the object that carries the entry behaviour, the camera group and the screens.</summary>
public static class GameStartScene
{
    public const string Name = "game";

    public const string GameCoreObjectName = "[GameCore]";

    public static void Build(World world)
    {
        BuiltInResources.Register(world.resources);
        new SceneObject(GameCoreObjectName, world).AddBehaviour<GameCore>();
        CameraGroupObject.Build(world);
        ScreenLayout.Build(world);
    }
}
