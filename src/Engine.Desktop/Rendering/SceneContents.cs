using Engine.Desktop.Ui;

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
    public List<ContactShadow> Shadows { get; } = new();

    /// <summary>The active canvases of this frame; entries past <see cref="CanvasCount"/> are kept for reuse.</summary>
    private readonly List<CanvasContents> _canvases = new();

    public int CanvasCount { get; private set; }

    public CanvasContents GetCanvas(int index) => _canvases[index];

    /// <summary>The enabled camera of the highest depth (the last such in scene order), if any.</summary>
    public Camera? Camera { get; private set; }

    public void Gather(World world)
    {
        Meshes.Clear();
        Lines.Clear();
        Trails.Clear();
        Particles.Clear();
        Shadows.Clear();
        Camera = null;
        CanvasCount = 0;
        var roots = world.rootObjects;
        for (var i = 0; i < roots.Count; i++)
            Visit(roots[i], null, Color.White);
    }

    private void Visit(SceneObject obj, CanvasContents? canvas, Color tint)
    {
        if (!obj.activeInHierarchy || obj.isDestroyed)
            return;
        var behaviours = obj.behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            // A canvas inside another one is part of it, drawn in its order.
            if (canvas is null && behaviours[i] is Canvas { isActiveAndEnabled: true } own)
                canvas = StartCanvas(own);
        }
        if (canvas is not null)
            tint *= UiTint.OfObject(obj);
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
                case ContactShadow shadow:
                    Shadows.Add(shadow);
                    break;
                case Camera camera:
                    if (Camera is null || camera.depth >= Camera.depth)
                        Camera = camera;
                    break;
                case Graphic or Slider:
                    canvas?.Elements.Add((behaviour, tint));
                    break;
            }
        }
        var transform = obj.transform;
        for (var i = 0; i < transform.childCount; i++)
            Visit(transform.GetChild(i).sceneObject, canvas, tint);
    }

    private CanvasContents StartCanvas(Canvas canvas)
    {
        if (CanvasCount == _canvases.Count)
            _canvases.Add(new CanvasContents());
        var contents = _canvases[CanvasCount++];
        contents.Reset(canvas);
        return contents;
    }
}
