namespace Engine;

/// <summary>The frame time of the world running on this thread.</summary>
public static class Time
{
    public static float deltaTime => World.Current.time.deltaTime;
    public static float time => World.Current.time.time;
    public static int frameCount => World.Current.time.frameCount;

    public static int targetFrameRate
    {
        get => World.Current.time.targetFrameRate;
        set => World.Current.time.targetFrameRate = value;
    }
}
