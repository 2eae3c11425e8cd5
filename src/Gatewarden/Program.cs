using Engine.Desktop;
using Gatewarden;

return DesktopHost.Run(args, StartScene.Build);
