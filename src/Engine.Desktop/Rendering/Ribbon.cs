using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// A strip through points that turns its flat side to the camera, with a width and a colour per point;
/// lines and trails are drawn with it. The buffers grow to the longest strip seen and are then reused.
/// </summary>
public sealed class Ribbon
{
    private Vector3[] _points = new Vector3[TrailRenderer.MaxPoints];
    private float[] _widths = new float[TrailRenderer.MaxPoints];
    private Color[] _colors = new Color[TrailRenderer.MaxPoints];

    public int Count { get; private set; }

    public void Reset(int count)
    {
        if (count > _points.Length)
        {
            var size = Math.Max(count, _points.Length * 2);
            _points = new Vector3[size];
            _widths = new float[size];
            _colors = new Color[size];
        }
        Count = count;
    }

    public void Set(int index, Vector3 point, float width, Color color)
    {
        _points[index] = point;
        _widths[index] = width;
        _colors[index] = color;
    }

    /// <summary>Queues the strip into Raylib's batch; call inside the camera view.</summary>
    public void Draw(Vector3 viewPosition, Vector3 viewRight)
    {
        if (Count < 2)
            return;
        Rlgl.Begin(DrawMode.Triangles);
        var (leftA, rightA) = Edge(0, viewPosition, viewRight);
        for (var i = 1; i < Count; i++)
        {
            var (leftB, rightB) = Edge(i, viewPosition, viewRight);
            var colourA = _colors[i - 1].ToRaylib();
            var colourB = _colors[i].ToRaylib();
            Vertex(leftA, colourA);
            Vertex(rightA, colourA);
            Vertex(rightB, colourB);
            Vertex(leftA, colourA);
            Vertex(rightB, colourB);
            Vertex(leftB, colourB);
            (leftA, rightA) = (leftB, rightB);
        }
        Rlgl.End();
    }

    private (Vector3 Left, Vector3 Right) Edge(int i, Vector3 viewPosition, Vector3 viewRight)
    {
        var along = _points[Math.Min(i + 1, Count - 1)] - _points[Math.Max(i - 1, 0)];
        var side = Vector3.Cross(along, viewPosition - _points[i]);
        side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : viewRight;
        var half = side * (_widths[i] / 2f);
        return (_points[i] - half, _points[i] + half);
    }

    private static void Vertex(Vector3 position, Raylib_cs.Color colour)
    {
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
