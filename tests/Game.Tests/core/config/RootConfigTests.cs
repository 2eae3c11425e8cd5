/*
 * Checks that RootConfig.Initialize finds the resource registered as "RootConfig" and publishes
 * that very object through the static Instance. Initialize is handed no world, so the
 * GameTestWorld has to exist before it is called.
 */
using Core.Configs;
using Engine;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.CoreModule.Config;

[Collection(SharedContextsCollection.Name)]
public sealed class RootConfigTests : IDisposable
{
    private readonly GameTestWorld _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Initialising_loads_the_built_in_asset_named_RootConfig_as_the_shared_root()
    {
        var shipped = new RootConfig();
        _game.world.resources.Register("RootConfig", shipped);

        RootConfig.Initialize();

        Assert.Same(shipped, RootConfig.Instance);
    }

    [Fact]
    public void Without_the_asset_initialising_fails_and_names_it()
    {
        // Nothing is registered in this test's new world, so the lookup has to fail.
        var error = Assert.Throws<MissingResourceException>(RootConfig.Initialize);

        Assert.Contains("\"RootConfig\"", error.Message);
    }
}
