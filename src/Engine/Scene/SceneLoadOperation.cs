namespace Engine;

/// <summary>
/// A scene loading in the background. Its progress climbs over a few frames to <see cref="ReadyProgress"/>,
/// where it waits until <see cref="allowSceneActivation"/> is set; the scene is then built into the world
/// beside what is already there, and the operation is done.
/// </summary>
public sealed class SceneLoadOperation
{
    /// <summary>The progress of a load that is ready and waits to be let in.</summary>
    public const float ReadyProgress = 0.9f;

    private const float ProgressPerFrame = 0.3f;

    private readonly Action<World> _build;
    private readonly World _world;

    internal SceneLoadOperation(string sceneName, Action<World> build, World world)
    {
        this.sceneName = sceneName;
        _build = build;
        _world = world;
    }

    public string sceneName { get; }

    public float progress { get; private set; }

    public bool allowSceneActivation { get; set; } = true;

    public bool isDone { get; private set; }

    /// <summary>One frame of loading; true once the scene is in.</summary>
    internal bool Step()
    {
        if (progress < ReadyProgress)
        {
            progress = MathF.Min(ReadyProgress, progress + ProgressPerFrame);
            return false;
        }
        if (!allowSceneActivation)
            return false;
        _build(_world);
        progress = 1f;
        isDone = true;
        return true;
    }
}
