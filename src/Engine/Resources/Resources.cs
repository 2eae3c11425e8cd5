namespace Engine;

/// <summary>The built-in assets of the world running on this thread.</summary>
public static class Resources
{
    public static T Load<T>(string name) where T : class => World.Current.resources.Load<T>(name);
}
