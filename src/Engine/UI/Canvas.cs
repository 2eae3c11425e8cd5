namespace Engine;

/// <summary>
/// The root of a UI tree. A screen-space canvas covers the screen; with a <see cref="referenceResolution"/>
/// its units are scaled so that the reference fits the screen: its height fills the screen's height, unless the
/// screen is narrower than the reference, when its width fills the screen's width.
/// </summary>
public sealed class Canvas : UiRect
{
    private Vector2 _worldSize = new(100f, 100f);

    public CanvasMode mode { get; set; } = CanvasMode.ScreenSpace;

    /// <summary>Canvases are drawn in rising order; a higher one lies on top and is hit first.</summary>
    public int sortingOrder { get; set; }

    /// <summary>The size the layout was made for; zero means one canvas unit per pixel.</summary>
    public Vector2 referenceResolution { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor
    {
        get
        {
            if (mode == CanvasMode.WorldSpace || referenceResolution.Y <= 0f)
                return 1f;
            var screen = sceneObject.world?.screenSize ?? default;
            if (screen.y <= 0)
                return 1f;
            var byHeight = screen.y / referenceResolution.Y;
            return referenceResolution.X > 0f && screen.x > 0 ? MathF.Min(byHeight, screen.x / referenceResolution.X) : byHeight;
        }
    }

    /// <summary>A screen-space canvas is as large as the screen (in canvas units); a world-space one is set.</summary>
    public override Vector2 size
    {
        get
        {
            if (mode == CanvasMode.WorldSpace || sceneObject.world is null)
                return _worldSize;
            var screen = sceneObject.world.screenSize;
            return new Vector2(screen.x, screen.y) / scaleFactor;
        }
        set => _worldSize = value;
    }

    public Vector2 ScreenToCanvasPoint(Vector2 screenPoint) => screenPoint / scaleFactor;
}
