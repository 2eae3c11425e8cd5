namespace Engine.Desktop.Rendering;

/// <summary>
/// One build of the lit shader: for one kind of fog and ambient light, with a surface grain or without. Software GL
/// works out both sides of every branch for every pixel, so each scene's light gets a shader with no choices left
/// in it, and plain surfaces one that reads no texture at all.
/// </summary>
/// <param name="Fog">0 for no fog, then 1 + the fog mode.</param>
public readonly record struct LitShaderBuild(int Fog, bool Trilight, bool Grained)
{
    public static LitShaderBuild For(RenderSettings settings, bool grained) =>
        new(settings.fog ? 1 + (int)settings.fogMode : 0, settings.ambientMode == AmbientMode.Trilight, grained);

    /// <summary>The lines that pick this build out of the shader's source, to follow its version line.</summary>
    public string Defines =>
        $"#define FOG {Fog}\n" + (Trilight ? "#define TRILIGHT\n" : "") + (Grained ? "#define GRAIN\n" : "");
}
