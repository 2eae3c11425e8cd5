namespace Engine;

/// <summary>The frame time of the world running on this thread.</summary>
public static class Time
{
    public static float deltaTime => World.Current.time.deltaTime;
    public static float time => World.Current.time.time;
    public static int frameCount => World.Current.time.frameCount;

    /// <summary><c>await Time.NextFrame()</c> gives the frame back and goes on in the next one.</summary>
    public static NextFrameAwaitable NextFrame() => World.Current.NextFrame();

    public static int targetFrameRate
    {
        get => World.Current.time.targetFrameRate;
        set => World.Current.time.targetFrameRate = value;
    }
}
