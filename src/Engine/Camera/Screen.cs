namespace Engine;

/// <summary>The pixel size of the view the host shows the world in.</summary>
public static class Screen
{
    public static int width => World.Current.screenSize.x;
    public static int height => World.Current.screenSize.y;
}
