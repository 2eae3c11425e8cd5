using Content;
using Engine;
using Engine.Desktop;

// The player's progress is kept in the user's own application data.
return DesktopHost.Run(args, world =>
{
    world.preferences ??= new PreferenceStore(PreferenceStore.DefaultFolder, log: world.log);
    world.scenes.Register(GameStartScene.Name, GameStartScene.Build);
    world.scenes.Register(PrototypeScene.Name, PrototypeScene.Build);
}, GameStartScene.Name);
