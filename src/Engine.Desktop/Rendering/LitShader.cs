using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>The one shader of the scene: ambient light, one sun and distance fog.</summary>
public sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 emissionColor;
        uniform vec3 ambientColor;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform int fogMode;
        uniform float fogDensity;
        uniform float fogStart;
        uniform float fogEnd;
        out vec4 finalColor;

        float visibility(float distance)
        {
            if (fogMode == 1) return clamp((fogEnd - distance) / max(fogEnd - fogStart, 0.0001), 0.0, 1.0);
            if (fogMode == 2) return exp(-fogDensity * distance);
            if (fogMode == 3) { float d = fogDensity * distance; return exp(-d * d); }
            return 1.0;
        }

        void main()
        {
            vec3 normal = normalize(fragNormal);
            float sun = max(dot(normal, -sunDirection), 0.0);
            vec3 lit = colDiffuse.rgb * (ambientColor + sunColor * sun) + emissionColor;
            float seen = visibility(length(viewPosition - fragPosition));
            finalColor = vec4(mix(fogColor, lit, seen), colDiffuse.a);
        }
        """;

    private readonly int _emissionColor;
    private readonly int _ambientColor;
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _viewPosition;
    private readonly int _fogColor;
    private readonly int _fogMode;
    private readonly int _fogDensity;
    private readonly int _fogStart;
    private readonly int _fogEnd;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(Shader))
            throw new InvalidOperationException("the lit shader did not compile; see the log above");
        _emissionColor = Raylib.GetShaderLocation(Shader, "emissionColor");
        _ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogMode = Raylib.GetShaderLocation(Shader, "fogMode");
        _fogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
        _fogStart = Raylib.GetShaderLocation(Shader, "fogStart");
        _fogEnd = Raylib.GetShaderLocation(Shader, "fogEnd");
    }

    public Shader Shader { get; }

    /// <summary>Light and fog of the scene, set once per frame.</summary>
    public void Apply(RenderSettings settings, Vector3 viewPosition)
    {
        var sun = settings.sunDirection.LengthSquared() > 0f ? Vector3.Normalize(settings.sunDirection) : -Vector3.UnitY;
        Raylib.SetShaderValue(Shader, _ambientColor, settings.ambientLight.ToVector3(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunDirection, sun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, settings.sunColor.ToVector3() * settings.sunIntensity, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
        // 0 is no fog; the fog modes follow from 1 in the order the shader reads them.
        var mode = settings.fog ? 1 + (int)settings.fogMode : 0;
        Raylib.SetShaderValue(Shader, _fogMode, mode, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, _fogColor, settings.fogColor.ToVector3(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogDensity, settings.fogDensity, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _fogStart, settings.fogStartDistance, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _fogEnd, settings.fogEndDistance, ShaderUniformDataType.Float);
    }

    /// <summary>Light the next surface gives off by itself.</summary>
    public void SetEmission(Color emission) =>
        Raylib.SetShaderValue(Shader, _emissionColor, emission.ToVector3(), ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
