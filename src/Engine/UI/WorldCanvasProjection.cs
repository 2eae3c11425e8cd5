namespace Engine;

/// <summary>
/// Where an element of a world-space canvas appears on the screen: the canvas is seen turned to face the
/// camera, each element centred where its centre projects and sized by its distance.
/// </summary>
public static class WorldCanvasProjection
{
    /// <summary>
    /// The element's rectangle in screen pixels (y up) and the screen pixels per canvas unit there; false
    /// when the element lies behind the camera's near plane.
    /// </summary>
    public static bool TryProject(Canvas canvas, UiRect element, Camera camera, int screenHeight, out Rect screenRect, out float pixelsPerUnit)
    {
        var scale = canvas.transform.lossyScale;
        var r = element.GetCanvasRect();
        var offset = (r.center - canvas.size * canvas.pivot) * new Vector2(scale.X, scale.Y);
        var centre = camera.WorldToScreenPoint(canvas.transform.position + camera.transform.right * offset.X + camera.transform.up * offset.Y);
        if (centre.Z <= camera.nearClipPlane)
        {
            screenRect = default;
            pixelsPerUnit = 0f;
            return false;
        }

        var halfHeightAtUnitDepth = MathF.Tan(camera.fieldOfView * Mathf.Deg2Rad / 2f);
        var pixelsPerWorldUnit = screenHeight / (2f * halfHeightAtUnitDepth * centre.Z);
        var width = r.width * scale.X * pixelsPerWorldUnit;
        var height = r.height * scale.Y * pixelsPerWorldUnit;
        screenRect = new Rect(centre.X - width / 2f, centre.Y - height / 2f, width, height);
        pixelsPerUnit = scale.Y * pixelsPerWorldUnit;
        return true;
    }
}
