/*
 * Checks that the registry builds an asset through its factory once and then hands back the same
 * object, and that a failed load says which asset was asked for.
 */
namespace Engine.Tests;

public class ResourceRegistryTests
{
    private sealed class RootConfig
    {
        public int loads;
    }

    [Fact]
    public void A_registered_asset_is_made_once_and_the_same_object_comes_back()
    {
        var registry = new ResourceRegistry();
        var made = 0;
        // The counter rises on each factory call, so a second build would show as 2 even if the
        // objects looked alike.
        registry.Register("RootConfig", () => new RootConfig { loads = ++made });

        var first = registry.Load<RootConfig>("RootConfig");
        var second = registry.Load<RootConfig>("RootConfig");

        Assert.Same(first, second);
        Assert.Equal(1, made);
    }

    [Fact]
    public void Loading_a_missing_or_mistyped_asset_names_it_in_the_error()
    {
        var registry = new ResourceRegistry();
        // Registers a ready object instead of a factory. Its type is string, so loading it as
        // RootConfig must fail, and the message must name the type that was found.
        registry.Register("Levels", "not a config");

        var missing = Assert.Throws<MissingResourceException>(() => registry.Load<RootConfig>("RootConfig"));
        var mistyped = Assert.Throws<MissingResourceException>(() => registry.Load<RootConfig>("Levels"));

        Assert.Contains("\"RootConfig\"", missing.Message);
        Assert.Contains("\"Levels\"", mistyped.Message);
        Assert.Contains("String", mistyped.Message);
    }
}
