using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Draws a sky material behind the scene: a grid across the view, far away, coloured at its corners by the
/// sky's gradient and blended between them, and the sun's disc where the sunlight comes from. Colours are worked
/// out per corner, not per pixel, and shaded without a texture: in software GL the sky's pixels are a large part of
/// the frame's cost.
/// </summary>
public sealed class SkyDrawer : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 colour;
        void main()
        {
            colour = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 colour;
        out vec4 finalColor;
        void main()
        {
            finalColor = colour;
        }
        """;

    private const int Columns = 8;
    private const int Rows = 16;
    private const int SunSegments = 20;

    private readonly Raylib_cs.Color[] _colours = new Raylib_cs.Color[(Columns + 1) * (Rows + 1)];
    private readonly Vector3[] _corners = new Vector3[(Columns + 1) * (Rows + 1)];
    private readonly Shader _shader;

    public SkyDrawer()
    {
        _shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(_shader))
            throw new InvalidOperationException("the sky shader did not compile; see the log above");
    }

    /// <summary>Draws the sky into the open view behind what is drawn already; nothing it draws hides what comes after.</summary>
    public void Draw(SkyMaterial sky, RenderSettings settings, Camera camera)
    {
        var transform = camera.transform;
        var eye = transform.position;
        var towardSun = -settings.sunTravel;
        // A grid a little larger than the view, halfway to the far plane.
        var distance = MathF.Max(camera.nearClipPlane * 2f, camera.farClipPlane * 0.5f);
        var halfHeight = MathF.Tan(Math.Clamp(camera.fieldOfView, 1f, 179f) * Mathf.Deg2Rad / 2f) * distance * 1.1f;
        var halfWidth = halfHeight * camera.aspect;
        var centre = eye + transform.forward * distance;
        var right = transform.right * halfWidth;
        var up = transform.up * halfHeight;
        for (var row = 0; row <= Rows; row++)
        {
            for (var column = 0; column <= Columns; column++)
            {
                var corner = centre + right * (2f * column / Columns - 1f) + up * (2f * row / Rows - 1f);
                var index = row * (Columns + 1) + column;
                _corners[index] = corner;
                _colours[index] = SkyGradient.ColourAt(sky, settings, Vector3.Normalize(corner - eye), towardSun).ToRaylib();
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        // The sky is opaque: blending it would only read the pixels it replaces.
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(_shader);
        Rlgl.Begin(DrawMode.Quads);
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var index = row * (Columns + 1) + column;
                Corner(index);
                Corner(index + 1);
                Corner(index + Columns + 2);
                Corner(index + Columns + 1);
            }
        }
        Rlgl.End();
        if (sky.sunSize > 0f && Vector3.Dot(towardSun, transform.forward) > 0f)
            DrawSun(eye + towardSun * distance * 0.95f, towardSun, distance * 0.95f * MathF.Tan(sky.sunSize * Mathf.Deg2Rad), settings);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadShader(_shader);

    private void Corner(int index)
    {
        var c = _colours[index];
        var p = _corners[index];
        Rlgl.Color4ub(c.R, c.G, c.B, 255);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static void DrawSun(Vector3 centre, Vector3 towardSun, float radius, RenderSettings settings)
    {
        var side = Vector3.Normalize(Vector3.Cross(towardSun, MathF.Abs(towardSun.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX));
        var up = Vector3.Cross(side, towardSun);
        var disc = new Color(
            MathF.Min(1f, 0.6f + settings.sunColor.r * 0.5f),
            MathF.Min(1f, 0.6f + settings.sunColor.g * 0.5f),
            MathF.Min(1f, 0.55f + settings.sunColor.b * 0.45f)).ToRaylib();
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 0; i < SunSegments; i++)
        {
            var a = MathF.Tau * i / SunSegments;
            var b = MathF.Tau * (i + 1) / SunSegments;
            Rlgl.Color4ub(disc.R, disc.G, disc.B, 255);
            Vertex(centre);
            Vertex(centre + (side * MathF.Cos(a) + up * MathF.Sin(a)) * radius);
            Vertex(centre + (side * MathF.Cos(b) + up * MathF.Sin(b)) * radius);
        }
        Rlgl.End();
    }

    private static void Vertex(Vector3 p) => Rlgl.Vertex3f(p.X, p.Y, p.Z);
}
