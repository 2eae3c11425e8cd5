using System.Numerics;
using Raylib_cs;
using Engine.Desktop.Rendering;
using Engine.Desktop.Text;

namespace Engine.Desktop.Ui;

/// <summary>
/// Draws the canvases over the scene: world-space ones (health bars and the like) where their objects are,
/// turned to face the camera, far ones first; then screen-space ones scaled to the window, in sorting order.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private static readonly Comparison<(float Key, int Index, CanvasContents Canvas)> ByKeyThenIndex =
        (a, b) => a.Key != b.Key ? a.Key.CompareTo(b.Key) : a.Index.CompareTo(b.Index);

    private readonly UiFont _font;
    private readonly UiPainter _painter;
    private readonly List<(float Key, int Index, CanvasContents Canvas)> _inWorld = new();
    private readonly List<(float Key, int Index, CanvasContents Canvas)> _onScreen = new();

    public UiRenderer()
    {
        _font = UiFont.Load(UiFont.CandidatePaths);
        _painter = new UiPainter(new TextPainter(_font));
    }

    public void Draw(SceneContents contents, Vector2Int screenSize)
    {
        _inWorld.Clear();
        _onScreen.Clear();
        var camera = contents.Camera;
        for (var i = 0; i < contents.CanvasCount; i++)
        {
            var canvas = contents.GetCanvas(i);
            if (canvas.Canvas.mode == CanvasMode.ScreenSpace)
                _onScreen.Add((canvas.Canvas.sortingOrder, i, canvas));
            else if (camera is not null)
                _inWorld.Add((-Vector3.DistanceSquared(canvas.Canvas.transform.position, camera.transform.position), i, canvas));
        }
        _inWorld.Sort(ByKeyThenIndex);
        _onScreen.Sort(ByKeyThenIndex);
        foreach (var (_, _, canvas) in _inWorld)
            DrawInWorld(canvas, camera!, screenSize.y);
        foreach (var (_, _, canvas) in _onScreen)
            DrawOnScreen(canvas, screenSize.y);
    }

    private void DrawOnScreen(CanvasContents contents, int screenHeight)
    {
        var scale = contents.Canvas.scaleFactor;
        foreach (var (element, alpha) in contents.Elements)
        {
            if (element.sceneObject.GetBehaviour<UiRect>() is not { } rect)
                continue;
            var r = rect.GetScreenRect();
            _painter.Paint(element, alpha, new Rectangle(r.x, screenHeight - r.y - r.height, r.width, r.height), scale);
        }
    }

    private void DrawInWorld(CanvasContents contents, Camera camera, int screenHeight)
    {
        foreach (var (element, alpha) in contents.Elements)
        {
            if (element.sceneObject.GetBehaviour<UiRect>() is not { } rect
                || !WorldCanvasProjection.TryProject(contents.Canvas, rect, camera, screenHeight, out var r, out var pixelsPerUnit))
                continue;
            _painter.Paint(element, alpha, new Rectangle(r.x, screenHeight - r.y - r.height, r.width, r.height), pixelsPerUnit);
        }
    }

    public void Dispose() => _font.Dispose();
}
