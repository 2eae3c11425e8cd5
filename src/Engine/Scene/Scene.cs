/*
 * Static shortcuts to the world that is current on the calling thread, so that game code needn't
 * pass a world around. No state is kept here: the current world is looked up again on each call
 * that needs it, and the same call made while another world is current acts on that one. Creation,
 * loading and searches go through it.
 */
namespace Engine;

/// <summary>The scene of the world running on this thread.</summary>
public static class Scene
{
    public static IReadOnlyList<SceneObject> rootObjects => World.Current.rootObjects;

    public static SceneObject Instantiate(SceneObject template, Transform? parent = null, bool worldPlacement = false) =>
        World.Current.Instantiate(template, parent, worldPlacement);

    public static SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Current.Instantiate(template, position, rotation, parent);

    public static T Instantiate<T>(T template, Transform? parent = null, bool worldPlacement = false) where T : Behaviour =>
        World.Current.Instantiate(template, parent, worldPlacement);

    public static T Instantiate<T>(T template, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Behaviour =>
        World.Current.Instantiate(template, position, rotation, parent);

    /// <summary>
    /// Handed to the object itself, which knows its own world, so the current one plays no part.
    /// </summary>
    public static void Destroy(SceneObject obj) => obj.Destroy();

    /// <summary>Destroys <paramref name="obj"/> once <paramref name="delay"/> seconds have passed.</summary>
    public static void Destroy(SceneObject obj, float delay) => obj.Destroy(delay);

    public static void Destroy(Behaviour behaviour) => behaviour.Destroy();

    /// <summary>Starts loading the named scene beside the running one; see <see cref="SceneLoadOperation"/>.</summary>
    public static SceneLoadOperation LoadAdditiveAsync(string name) => World.Current.scenes.LoadAdditiveAsync(name);

    public static SceneObject? FindByTag(string tag) => World.Current.FindByTag(tag);

    public static List<SceneObject> FindAllByTag(string tag) => World.Current.FindAllByTag(tag);

    /// <summary>
    /// T is constrained to a class, not to Behaviour, which lets callers search by interface too.
    /// </summary>
    public static T? FindBehaviour<T>() where T : class => World.Current.FindBehaviour<T>();

    public static List<T> FindBehaviours<T>(bool includeInactive = false) where T : class => World.Current.FindBehaviours<T>(includeInactive);
}
