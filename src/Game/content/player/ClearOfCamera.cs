using Engine;

namespace Content;

/// <summary>
/// Hides each part of the archer while the camera is inside it or so near that it would fill the view, so a
/// zoom into or out of first person passes the archer's head and body without the view filling with them.
/// </summary>
public sealed class ClearOfCamera : Behaviour
{
    /// <summary>A part nearer the camera than this, in metres, is hidden.</summary>
    public float margin = 0.5f;

    private readonly List<MeshRenderer> _parts = [];
    private Camera? _camera;

    protected override void Awake() => sceneObject.GetBehavioursInChildren(_parts, includeInactive: true);

    // After the camera rig, which woke first, has placed the camera for this frame.
    protected override void LateUpdate()
    {
        if (_camera is not { isActiveAndEnabled: true })
            _camera = Camera.main;
        if (_camera is null)
            return;
        var eye = _camera.transform.position;
        foreach (var part in _parts)
            part.enabled = part.bounds.SqrDistance(eye) > margin * margin;
    }
}
