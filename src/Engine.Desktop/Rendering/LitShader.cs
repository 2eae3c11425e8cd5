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
        uniform mat4 viewProjection;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragNormal = mat3(matNormal) * vertexNormal;
            gl_Position = viewProjection * world;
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

    private readonly int _viewProjection;
    private readonly int _model;
    private readonly int _normal;
    private readonly int _color;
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
        _viewProjection = Raylib.GetShaderLocation(Shader, "viewProjection");
        _model = Raylib.GetShaderLocation(Shader, "matModel");
        _normal = Raylib.GetShaderLocation(Shader, "matNormal");
        _color = Raylib.GetShaderLocation(Shader, "colDiffuse");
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

    /// <summary>
    /// Starts drawing meshes straight through the shader, past Raylib's mesh call, which would set every uniform
    /// again for each mesh. <paramref name="viewProjection"/> is in Raylib's layout, as Rlgl hands it out.
    /// </summary>
    public void BeginMeshes(Matrix4x4 viewProjection)
    {
        // Whatever Raylib has batched so far is drawn first, under its own shader.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(_viewProjection, viewProjection);
    }

    /// <summary>The colour of the next surfaces and the light they give off by themselves.</summary>
    public unsafe void SetSurface(Color color, Color emission)
    {
        var diffuse = color.ToClampedVector4();
        var glow = emission.ToVector3();
        Rlgl.SetUniform(_color, &diffuse, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.SetUniform(_emissionColor, &glow, (int)ShaderUniformDataType.Vec3, 1);
    }

    public unsafe void DrawMesh(Mesh mesh, Matrix4x4 worldFromModel)
    {
        // Rlgl reads matrices column by column; System.Numerics stores them row by row. The normals turn by the
        // inverse transpose, which in that layout is the plain inverse.
        Rlgl.SetUniformMatrix(_model, Matrix4x4.Transpose(worldFromModel));
        Matrix4x4.Invert(worldFromModel, out var normalFromModel);
        Rlgl.SetUniformMatrix(_normal, normalFromModel);
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
    }

    public void EndMeshes()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
