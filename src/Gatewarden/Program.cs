using Content;
using Core.SystemsGroup.DeveloperKeys;
using Engine.Desktop;

// The host keeps the player's progress in the user's own application data; the game brings its scenes and names its developer keys.
return DesktopHost.Run(args, world =>
{
    world.scenes.Register(GameStartScene.Name, GameStartScene.Build);
    world.scenes.Register(PrototypeScene.Name, PrototypeScene.Build);
}, GameStartScene.Name, EditorInputSystem.Keys);
