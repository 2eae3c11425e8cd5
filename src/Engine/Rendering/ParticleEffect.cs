namespace Engine;

/// <summary>
/// A burst of particles as data: the host draws <see cref="particleCount"/> particles flying out from the
/// object at <see cref="startSpeed"/>, fading over <see cref="duration"/> seconds of <see cref="playTime"/>.
/// </summary>
public sealed class ParticleEffect : Behaviour
{
    public bool playOnAwake { get; set; } = true;
    public bool loop { get; set; }
    public float duration { get; set; } = 1f;
    public int particleCount { get; set; } = 16;
    public float startSpeed { get; set; } = 2f;
    public float startSize { get; set; } = 0.1f;
    public Color color { get; set; } = Color.White;

    /// <summary>Pulls the particles down, in units per second squared.</summary>
    public float gravity { get; set; }

    /// <summary>Different per effect object, so that two bursts do not look the same.</summary>
    public int seed { get; set; }

    private static int _nextSeed;
    private bool _detached;

    public bool isPlaying { get; private set; }

    /// <summary>Seconds since the effect last started playing.</summary>
    public float playTime { get; private set; }

    public void Play()
    {
        isPlaying = true;
        playTime = 0f;
    }

    public void Stop() => isPlaying = false;

    /// <summary>
    /// Takes the effect off its parent, keeping its world placement, so it plays on where it is. Nothing owns it
    /// any more, so it removes its object once it is not playing.
    /// </summary>
    public void Detach()
    {
        transform.SetParent(null, true);
        _detached = true;
    }

    protected internal override void Awake()
    {
        seed = Interlocked.Increment(ref _nextSeed);
        if (playOnAwake)
            Play();
    }

    protected internal override void Update()
    {
        if (!isPlaying)
        {
            if (_detached)
                sceneObject.Destroy();
            return;
        }
        playTime += world.time.deltaTime;
        if (playTime < duration)
            return;
        if (loop)
            playTime -= duration;
        else
            isPlaying = false;
    }
}
