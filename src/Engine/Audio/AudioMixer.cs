namespace Engine;

/// <summary>The audio of one world: its backend, overall volume and where its made sounds are kept between runs.</summary>
public sealed class AudioMixer
{
    private readonly List<AudioSource> _playing = new();

    public IAudioBackend backend { get; set; } = new SilentAudioBackend();

    /// <summary>Where made sounds are kept between runs; none unless the host gives one, and then every start makes them.</summary>
    public ClipCache? clipCache { get; set; }

    public float masterVolume
    {
        get;
        set
        {
            field = Mathf.Clamp01(value);
            foreach (var source in _playing)
                source.ApplyVolume();
        }
    } = 1f;

    internal void Started(AudioSource source)
    {
        if (!_playing.Contains(source))
            _playing.Add(source);
    }

    internal void Stopped(AudioSource source) => _playing.Remove(source);
}
