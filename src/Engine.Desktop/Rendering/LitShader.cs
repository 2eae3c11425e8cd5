using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// The shader of the scene's meshes: flat or three-colour ambient light, one sun and distance fog, in two builds:
/// with a surface grain and without. Software GL runs both sides of a branch, so plain surfaces get a build that
/// reads no texture at all.
/// </summary>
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
        uniform int ambientMode;
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;
        uniform sampler2D grain;
        uniform float grainAmount;
        uniform float grainScale;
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

        vec3 ambient(vec3 normal)
        {
            if (ambientMode == 0) return ambientColor;
            float up = normal.y;
            return up >= 0.0 ? mix(ambientEquator, ambientSky, up) : mix(ambientEquator, ambientGround, -up);
        }

        // The grain is laid on the world plane that the surface faces most, so it keeps its size on every shape.
        float grainOf(vec3 normal)
        {
        #ifdef GRAIN
            vec3 facing = abs(normal);
            vec2 uv = facing.y >= max(facing.x, facing.z) ? fragPosition.xz : (facing.x >= facing.z ? fragPosition.zy : fragPosition.xy);
            return 1.0 + (texture(grain, uv * grainScale).r - 0.5) * 2.0 * grainAmount;
        #else
            return 1.0;
        #endif
        }

        void main()
        {
            vec3 normal = normalize(fragNormal);
            float sun = max(dot(normal, -sunDirection), 0.0);
            vec3 lit = colDiffuse.rgb * grainOf(normal) * (ambient(normal) + sunColor * sun) + emissionColor;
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
    private readonly int _ambientMode;
    private readonly int _ambientSky;
    private readonly int _ambientEquator;
    private readonly int _ambientGround;
    private readonly int _grain;
    private readonly int _grainAmount;
    private readonly int _grainScale;
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _viewPosition;
    private readonly int _fogColor;
    private readonly int _fogMode;
    private readonly int _fogDensity;
    private readonly int _fogStart;
    private readonly int _fogEnd;

    public LitShader(bool grained)
    {
        var fragment = grained ? FragmentSource.Replace("#version 330\n", "#version 330\n#define GRAIN\n") : FragmentSource;
        Shader = Raylib.LoadShaderFromMemory(VertexSource, fragment);
        if (!Raylib.IsShaderValid(Shader))
            throw new InvalidOperationException("the lit shader did not compile; see the log above");
        _viewProjection = Raylib.GetShaderLocation(Shader, "viewProjection");
        _model = Raylib.GetShaderLocation(Shader, "matModel");
        _normal = Raylib.GetShaderLocation(Shader, "matNormal");
        _color = Raylib.GetShaderLocation(Shader, "colDiffuse");
        _emissionColor = Raylib.GetShaderLocation(Shader, "emissionColor");
        _ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        _ambientMode = Raylib.GetShaderLocation(Shader, "ambientMode");
        _ambientSky = Raylib.GetShaderLocation(Shader, "ambientSky");
        _ambientEquator = Raylib.GetShaderLocation(Shader, "ambientEquator");
        _ambientGround = Raylib.GetShaderLocation(Shader, "ambientGround");
        _grain = Raylib.GetShaderLocation(Shader, "grain");
        _grainAmount = Raylib.GetShaderLocation(Shader, "grainAmount");
        _grainScale = Raylib.GetShaderLocation(Shader, "grainScale");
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
        var intensity = settings.ambientIntensity;
        Raylib.SetShaderValue(Shader, _ambientColor, settings.ambientLight.ToVector3() * intensity, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientMode, (int)settings.ambientMode, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, _ambientSky, settings.ambientSkyColor.ToVector3() * intensity, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientEquator, settings.ambientEquatorColor.ToVector3() * intensity, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientGround, settings.ambientGroundColor.ToVector3() * intensity, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _grain, 0, ShaderUniformDataType.Int);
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

    /// <summary>The grain of the next surfaces: its texture, how strongly it shows and how many repeats a metre.</summary>
    public unsafe void SetGrain(uint texture, float amount, float repeatsPerMetre)
    {
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);
        Rlgl.SetUniform(_grainAmount, &amount, (int)ShaderUniformDataType.Float, 1);
        Rlgl.SetUniform(_grainScale, &repeatsPerMetre, (int)ShaderUniformDataType.Float, 1);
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
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
