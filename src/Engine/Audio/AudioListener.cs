namespace Engine;

/// <summary>The ears of the scene; the sources are heard at their own volume times <see cref="volume"/>.</summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>The overall volume of the world running on this thread, 0 to 1.</summary>
    public static float volume
    {
        get => World.Current.audio.masterVolume;
        set => World.Current.audio.masterVolume = value;
    }
}
