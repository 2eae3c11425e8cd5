using Core.Configs;
using Engine;

namespace Content;

/// <summary>The assets the game carries, registered by the names the code loads them by.</summary>
public static class BuiltInResources
{
    public static void Register(ResourceRegistry resources) =>
        resources.Register(RootConfig.ResourceName, ShippedRootConfig.Create);
}
