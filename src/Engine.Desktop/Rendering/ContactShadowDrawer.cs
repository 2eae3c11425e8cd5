using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Draws the contact shadows of a frame: soft dark patches lying on the ground where the sunlight through each
/// object meets it, stretched away from the sun and fading as the object rises.
/// </summary>
public sealed class ContactShadowDrawer : IDisposable
{
    /// <summary>Height above its ground at which a shadow has faded away.</summary>
    private const float FadeHeight = 4f;

    // Lifted off the ground so the patch does not flicker through it.
    private const float Lift = 0.03f;

    private readonly Texture2D _patch;

    public ContactShadowDrawer()
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0f, Raylib_cs.Color.White, Raylib_cs.Color.Blank);
        _patch = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_patch, TextureFilter.Bilinear);
    }

    public void Draw(List<ContactShadow> shadows, RenderSettings settings)
    {
        if (shadows.Count == 0 || settings.shadowStrength <= 0f)
            return;
        var sun = settings.sunTravel;
        // A sun near the horizon would throw the patches far away; they stay under their objects then.
        var fall = sun.Y < -0.2f ? sun / -sun.Y : -Vector3.UnitY;
        var across = new Vector3(fall.X, 0f, fall.Z);
        var stretch = 1f + MathF.Min(across.Length(), 1.5f) * 0.5f;
        var along = across.LengthSquared() > 1e-6f ? Vector3.Normalize(across) : Vector3.UnitZ;
        var side = new Vector3(-along.Z, 0f, along.X);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(_patch.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var shadow in shadows)
        {
            var position = shadow.transform.position;
            var height = position.Y - shadow.groundHeight - shadow.restHeight;
            var fade = 1f - Math.Clamp(height / FadeHeight, 0f, 1f);
            if (fade <= 0f)
                continue;
            var centre = position + fall * MathF.Max(position.Y - shadow.groundHeight, 0f);
            centre.Y = shadow.groundHeight + Lift;
            var alpha = (byte)(255f * settings.shadowStrength * fade);
            var length = along * shadow.radius * stretch;
            var width = side * shadow.radius;
            Rlgl.Color4ub(0, 0, 0, alpha);
            Corner(centre - length - width, 0f, 0f);
            Corner(centre + length - width, 1f, 0f);
            Corner(centre + length + width, 1f, 1f);
            Corner(centre - length + width, 0f, 1f);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose() => Raylib.UnloadTexture(_patch);
}
