using System.Numerics;

namespace Engine.Desktop.Rendering;

/// <summary>What a camera sees this frame: which spheres lie at least partly in its view, and how large they look.</summary>
public readonly struct ViewFrustum
{
    private readonly Vector3 _eye;
    private readonly Vector3 _right;
    private readonly Vector3 _up;
    private readonly Vector3 _forward;
    private readonly float _near;
    private readonly float _far;
    private readonly float _tanHalfHeight;
    // Unit normals of the side planes in the camera's (sideways, forward) and (upward, forward) planes.
    private readonly Vector2 _sideNormal;
    private readonly Vector2 _topNormal;
    private readonly float _pixelsPerUnitAtOne;

    public ViewFrustum(Camera camera, Vector2Int screenSize)
    {
        var transform = camera.transform;
        _eye = transform.position;
        _right = transform.right;
        _up = transform.up;
        _forward = transform.forward;
        // The same near and far planes and field of view that the drawing uses.
        _near = MathF.Max(camera.nearClipPlane, 0.001f);
        _far = MathF.Max(camera.farClipPlane, _near + 0.01f);
        _tanHalfHeight = MathF.Tan(Math.Clamp(camera.fieldOfView, 1f, 179f) * Mathf.Deg2Rad / 2f);
        var aspect = screenSize.y > 0 ? (float)screenSize.x / screenSize.y : 1f;
        _sideNormal = Vector2.Normalize(new Vector2(1f, -_tanHalfHeight * aspect));
        _topNormal = Vector2.Normalize(new Vector2(1f, -_tanHalfHeight));
        _pixelsPerUnitAtOne = screenSize.y / 2f / _tanHalfHeight;
    }

    public Vector3 Eye => _eye;

    /// <summary>Whether any of the sphere can be in view (a sphere near a corner may be let through though it is not).</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        var offset = centre - _eye;
        var ahead = Vector3.Dot(offset, _forward);
        if (ahead + radius < _near || ahead - radius > _far)
            return false;
        var sideways = MathF.Abs(Vector3.Dot(offset, _right));
        if (sideways * _sideNormal.X + ahead * _sideNormal.Y > radius)
            return false;
        var upward = MathF.Abs(Vector3.Dot(offset, _up));
        return upward * _topNormal.X + ahead * _topNormal.Y <= radius;
    }

    /// <summary>The radius in pixels that a sphere shows on screen; one reaching the near plane counts as close there.</summary>
    public float ScreenRadius(Vector3 centre, float radius)
    {
        var ahead = MathF.Max(Vector3.Dot(centre - _eye, _forward), _near);
        return radius * _pixelsPerUnitAtOne / ahead;
    }
}
