namespace Engine;

/// <summary>
/// A perspective camera looking along its object's forward. Viewport points run from (0, 0) at the bottom
/// left to (1, 1) at the top right, with z the distance in front of the camera; screen points are pixels
/// of the world's screen with y growing upward.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>The vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;

    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;
    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Cameras are drawn in rising depth; a later one draws over the earlier ones.</summary>
    public float depth { get; set; }

    public int pixelWidth => world.screenSize.x;
    public int pixelHeight => world.screenSize.y;
    public float aspect => pixelHeight > 0 ? (float)pixelWidth / pixelHeight : 1f;

    /// <summary>The enabled camera tagged "MainCamera" of this thread's world, else the first enabled camera to have woken.</summary>
    public static Camera? main
    {
        get
        {
            Camera? first = null;
            var awake = World.Current.awakeBehaviours;
            for (var i = 0; i < awake.Count; i++)
            {
                if (awake[i] is not Camera { isActiveAndEnabled: true } camera)
                    continue;
                if (camera.sceneObject.CompareTag(MainCameraTag))
                    return camera;
                first ??= camera;
            }
            return first;
        }
    }

    /// <summary>The camera the world is seen through: the enabled camera of the highest depth, the last such in scene order.</summary>
    public static Camera? front
    {
        get
        {
            Camera? found = null;
            foreach (var camera in World.Current.FindBehaviours<Camera>())
            {
                if (camera.isActiveAndEnabled && (found is null || camera.depth >= found.depth))
                    found = camera;
            }
            return found;
        }
    }

    public Vector3 WorldToViewportPoint(Vector3 worldPoint)
    {
        var local = transform.InverseTransformDirection(worldPoint - transform.position);
        var halfHeight = MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2f);
        var halfWidth = halfHeight * aspect;
        // Points behind the camera keep their mirrored place, as a projection does; z says which side they are on.
        var depthAhead = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
        var x = local.X / (depthAhead * halfWidth);
        var y = local.Y / (depthAhead * halfHeight);
        return new Vector3((x + 1f) / 2f, (y + 1f) / 2f, local.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var viewport = WorldToViewportPoint(worldPoint);
        return new Vector3(viewport.X * pixelWidth, viewport.Y * pixelHeight, viewport.Z);
    }

    /// <summary>The world point at viewport (x, y) that lies z units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewportPoint)
    {
        var halfHeight = MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2f);
        var halfWidth = halfHeight * aspect;
        var local = new Vector3((viewportPoint.X * 2f - 1f) * halfWidth * viewportPoint.Z, (viewportPoint.Y * 2f - 1f) * halfHeight * viewportPoint.Z, viewportPoint.Z);
        return transform.position + transform.TransformDirection(local);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screenPoint) =>
        new(pixelWidth > 0 ? screenPoint.X / pixelWidth : 0f, pixelHeight > 0 ? screenPoint.Y / pixelHeight : 0f, screenPoint.Z);

    public Vector3 ScreenToWorldPoint(Vector3 screenPoint) => ViewportToWorldPoint(ScreenToViewportPoint(screenPoint));

    /// <summary>The ray from the camera through a screen pixel.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var through = ScreenToWorldPoint(new Vector3(screenPoint, 1f));
        return new Ray(transform.position, through - transform.position);
    }
}
