namespace Engine;

/// <summary>The time of the running frame of one world.</summary>
public sealed class FrameTime
{
    /// <summary>Seconds covered by the current frame.</summary>
    public float deltaTime { get; private set; }

    /// <summary>Seconds from the first frame's start to the current frame's start (the sum of all deltas).</summary>
    public float time { get; private set; }

    /// <summary>Frames started so far; 0 before the first.</summary>
    public int frameCount { get; private set; }

    /// <summary>The frame rate the host should aim for; -1 lets the host choose.</summary>
    public int targetFrameRate { get; set; } = -1;

    internal void Advance(float delta)
    {
        if (!(delta >= 0f) || float.IsInfinity(delta))
            delta = 0f;
        deltaTime = delta;
        time += delta;
        frameCount++;
    }
}
