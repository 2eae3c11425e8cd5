namespace Engine;

/// <summary>
/// A rectangle of the UI. Its pivot sits at the object's local position, in canvas units from the pivot of
/// the parent (the canvas's pivot is the centre of the screen by default); x grows right and y up. The
/// objects' local scales size the rectangles below them; UI is not turned.
/// </summary>
public class UiRect : Behaviour
{
    private Vector2 _size = new(100f, 100f);

    /// <summary>Width and height in canvas units, before scale.</summary>
    public virtual Vector2 size
    {
        get => _size;
        set => _size = value;
    }

    /// <summary>Where the rectangle hangs on its position: (0, 0) bottom left, (0.5, 0.5) centre, (1, 1) top right.</summary>
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);

    public float width => size.X;
    public float height => size.Y;

    /// <summary>The nearest canvas at or above this object, or none.</summary>
    public Canvas? canvas => sceneObject.GetBehaviourInParent<Canvas>();

    /// <summary>The rectangle in canvas units with the canvas's bottom left at (0, 0).</summary>
    public Rect GetCanvasRect()
    {
        var owner = canvas;
        var (pivotPoint, scale) = PlaceInCanvas(owner);
        var scaledSize = size * scale;
        var corner = pivotPoint - scaledSize * pivot;
        return new Rect(corner.X, corner.Y, scaledSize.X, scaledSize.Y);
    }

    /// <summary>The rectangle in screen pixels (y up) for a screen-space canvas.</summary>
    public Rect GetScreenRect()
    {
        var canvasRect = GetCanvasRect();
        var factor = canvas?.scaleFactor ?? 1f;
        return new Rect(canvasRect.x * factor, canvasRect.y * factor, canvasRect.width * factor, canvasRect.height * factor);
    }

    private (Vector2 pivotPoint, Vector2 scale) PlaceInCanvas(Canvas? owner)
    {
        if (owner is not null && owner.sceneObject == sceneObject)
            return (owner.size * owner.pivot, Vector2.One);
        var point = new Vector2(transform.localPosition.X, transform.localPosition.Y);
        var scale = new Vector2(transform.localScale.X, transform.localScale.Y);
        for (var t = transform.parent; t is not null; t = t.parent)
        {
            if (owner is not null && t.sceneObject == owner.sceneObject)
                return (owner.size * owner.pivot + point, scale);
            var parentScale = new Vector2(t.localScale.X, t.localScale.Y);
            point = new Vector2(t.localPosition.X, t.localPosition.Y) + point * parentScale;
            scale *= parentScale;
        }
        return (point, scale);
    }
}
