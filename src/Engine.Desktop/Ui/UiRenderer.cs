using System.Numerics;
using Raylib_cs;
using Engine.Desktop.Rendering;
using Engine.Desktop.Text;

namespace Engine.Desktop.Ui;

/// <summary>
/// Draws the canvases: world-space ones (health bars and the like) into the scene's view where their objects are,
/// turned to face the camera, far ones first and hidden behind what stands in front of them; then screen-space
/// ones over the scene, scaled to the window, in sorting order.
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

    /// <summary>The world-space canvases, into the scene's open view (see <see cref="SceneRenderer.Draw"/>).</summary>
    public void DrawInWorld(SceneContents contents, Camera camera)
    {
        _inWorld.Clear();
        for (var i = 0; i < contents.CanvasCount; i++)
        {
            var canvas = contents.GetCanvas(i);
            if (canvas.Canvas.mode == CanvasMode.WorldSpace)
                _inWorld.Add((-Vector3.DistanceSquared(canvas.Canvas.transform.position, camera.transform.position), i, canvas));
        }
        if (_inWorld.Count == 0)
            return;
        _inWorld.Sort(ByKeyThenIndex);
        // Seen from the front whichever way the painter winds its shapes; the scene's depth hides them, but they
        // write none, so the parts of one canvas never hide each other.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        foreach (var (_, _, canvas) in _inWorld)
            DrawInWorld(canvas, camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>The screen-space canvases, over everything.</summary>
    public void DrawOnScreen(SceneContents contents, Vector2Int screenSize)
    {
        _onScreen.Clear();
        for (var i = 0; i < contents.CanvasCount; i++)
        {
            var canvas = contents.GetCanvas(i);
            if (canvas.Canvas.mode == CanvasMode.ScreenSpace)
                _onScreen.Add((canvas.Canvas.sortingOrder, i, canvas));
        }
        _onScreen.Sort(ByKeyThenIndex);
        foreach (var (_, _, canvas) in _onScreen)
            DrawOnScreen(canvas, screenSize.y);
    }

    private void DrawOnScreen(CanvasContents contents, int screenHeight)
    {
        var scale = contents.Canvas.scaleFactor;
        foreach (var (element, tint) in contents.Elements)
        {
            if (element.sceneObject.GetBehaviour<UiRect>() is not { } rect)
                continue;
            var r = rect.GetScreenRect();
            _painter.Paint(element, tint, new Rectangle(r.x, screenHeight - r.y - r.height, r.width, r.height), scale);
        }
    }

    private void DrawInWorld(CanvasContents contents, Camera camera)
    {
        var canvas = contents.Canvas;
        var scale = canvas.transform.lossyScale;
        var pivot = canvas.size * canvas.pivot;
        // Canvas units (y down, as the painter draws) laid on the plane facing the camera through the canvas. The
        // painter's shapes carry a depth of their own (-1); it is flattened away, or the canvas would be drawn a
        // whole world unit off its place.
        var right = camera.transform.right * scale.X;
        var down = -camera.transform.up * scale.Y;
        var placement = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            down.X, down.Y, down.Z, 0f,
            0f, 0f, 0f, 0f,
            canvas.transform.position.X, canvas.transform.position.Y, canvas.transform.position.Z, 1f);
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(placement));
        foreach (var (element, tint) in contents.Elements)
        {
            if (element.sceneObject.GetBehaviour<UiRect>() is not { } rect)
                continue;
            var r = rect.GetCanvasRect();
            var centre = r.center - pivot;
            var area = new Rectangle(centre.X - r.width / 2f, -centre.Y - r.height / 2f, r.width, r.height);
            _painter.Paint(element, tint, area, 1f);
        }
        Rlgl.PopMatrix();
    }

    public void Dispose() => _font.Dispose();
}
