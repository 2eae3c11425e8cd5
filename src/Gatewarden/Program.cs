using Content;
using Engine;
using Engine.Desktop;

// The player's progress is kept in the user's own application data.
return DesktopHost.Run(args, world =>
{
    world.preferences ??= new PreferenceStore(PreferenceStore.DefaultFolder, log: world.log);
    GameStartScene.Build(world);
});
