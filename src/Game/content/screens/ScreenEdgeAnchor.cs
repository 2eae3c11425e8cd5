using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// Keeps a UI rectangle at a place on the canvas as the window changes shape: at an offset from a point of
/// the canvas (0, 0 bottom left to 1, 1 top right), or over the whole canvas.
/// </summary>
public sealed class ScreenEdgeAnchor : Behaviour
{
    public Vector2 anchor = new(0.5f, 0.5f);
    public Vector2 offset;
    public bool fillsCanvas;

    protected override void OnEnable() => Place();

    protected override void LateUpdate() => Place();

    private void Place()
    {
        if (GetBehaviour<UiRect>() is not { canvas: { } canvas } rect)
            return;
        var size = canvas.size;
        if (fillsCanvas)
        {
            rect.size = size;
            transform.localPosition = Vector3.Zero;
            return;
        }
        transform.localPosition = new Vector3((anchor - new Vector2(0.5f, 0.5f)) * size + offset, 0f);
    }
}
