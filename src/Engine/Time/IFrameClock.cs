namespace Engine;

/// <summary>Says how much time the next frame covers.</summary>
public interface IFrameClock
{
    /// <summary>Seconds since the previous frame; called once at the start of every frame.</summary>
    float NextDeltaTime();
}
