namespace Engine.Desktop.Rendering;

/// <summary>
/// What is to be drawn this frame, gathered in one walk over the active objects into lists that are kept
/// from frame to frame, so drawing allocates nothing.
/// </summary>
public sealed class SceneContents
{
    public List<MeshRenderer> Meshes { get; } = new();
    public List<LineRenderer> Lines { get; } = new();
    public List<TrailRenderer> Trails { get; } = new();
    public List<ParticleEffect> Particles { get; } = new();

    /// <summary>The enabled camera of the highest depth (the last such in scene order), if any.</summary>
    public Camera? Camera { get; private set; }

    public void Gather(World world)
    {
        Meshes.Clear();
        Lines.Clear();
        Trails.Clear();
        Particles.Clear();
        Camera = null;
        var roots = world.rootObjects;
        for (var i = 0; i < roots.Count; i++)
            Visit(roots[i]);
    }

    private void Visit(SceneObject obj)
    {
        if (!obj.activeInHierarchy || obj.isDestroyed)
            return;
        var behaviours = obj.behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var behaviour = behaviours[i];
            if (!behaviour.isActiveAndEnabled)
                continue;
            switch (behaviour)
            {
                case MeshRenderer mesh:
                    Meshes.Add(mesh);
                    break;
                case LineRenderer line:
                    Lines.Add(line);
                    break;
                case TrailRenderer trail:
                    Trails.Add(trail);
                    break;
                case ParticleEffect particles:
                    if (particles.isPlaying)
                        Particles.Add(particles);
                    break;
                case Camera camera:
                    if (Camera is null || camera.depth >= Camera.depth)
                        Camera = camera;
                    break;
            }
        }
        var transform = obj.transform;
        for (var i = 0; i < transform.childCount; i++)
            Visit(transform.GetChild(i).sceneObject);
    }
}
