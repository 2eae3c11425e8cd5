namespace Engine;

/// <summary>
/// Plays a clip through the world's audio backend. Whether it plays is tracked here on the frame clock, so
/// a clip that does not loop stops after its length, with or without a sound device; a clip that is still being
/// made plays from when it is ready.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private int _voice;

    public AudioClip? clip { get; set; }

    public float volume
    {
        get;
        set
        {
            field = Mathf.Clamp01(value);
            ApplyVolume();
        }
    } = 1f;

    public bool loop { get; set; }

    public bool playOnAwake { get; set; } = true;

    public bool isPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float time { get; private set; }

    /// <summary>Starts the clip from its beginning, stopping what this source played before; without a clip nothing plays.</summary>
    public void Play()
    {
        Stop();
        if (clip is null || sceneObject.world is null)
            return;
        var mixer = world.audio;
        _voice = mixer.backend.Play(clip, volume * mixer.masterVolume, loop);
        isPlaying = true;
        time = 0f;
        mixer.Started(this);
    }

    public void Stop()
    {
        if (!isPlaying)
            return;
        isPlaying = false;
        var mixer = world.audio;
        mixer.backend.Stop(_voice);
        mixer.Stopped(this);
    }

    internal void ApplyVolume()
    {
        if (isPlaying)
            world.audio.backend.SetVolume(_voice, volume * world.audio.masterVolume);
    }

    protected internal override void Awake()
    {
        if (playOnAwake)
            Play();
    }

    protected internal override void Update()
    {
        // A clip still being made starts sounding once it is ready, so its time starts then too.
        if (!isPlaying || clip is null || !clip.isReady)
            return;
        time += world.time.deltaTime;
        if (time < clip.length)
            return;
        if (loop)
            time = clip.length > 0f ? time % clip.length : 0f;
        else
            Stop();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnCopied(CopyMap map)
    {
        isPlaying = false;
        time = 0f;
        _voice = 0;
    }
}
