using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// The shader of the scene's meshes: flat or three-colour ambient light, one sun and distance fog, in a build for
/// each kind of fog and ambient light, with a surface grain or without (see <see cref="LitShaderBuild"/>).
/// </summary>
public sealed class LitShader : IDisposable
{
    // The light is worked out per vertex: exact on flat faces, and on the few faces of a small round shape no
    // different to see, while per pixel it was a large part of the frame in software GL. Fog and grain change
    // across a face, so they stay per pixel. The surface colour is read here only, so changing it between draws
    // does not touch the pixel stage's state.
    private const string VertexSource = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 viewProjection;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 emissionColor;
        uniform vec3 ambientColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 viewPosition;
        uniform float grainScale;
        out vec4 shade;
        #ifdef GRAIN
        out vec3 glow;
        out vec2 grainUv;
        #endif
        #if FOG != 0
        out vec3 toEye;
        #endif

        vec3 ambient(vec3 normal)
        {
        #ifdef TRILIGHT
            float up = normal.y;
            return up >= 0.0 ? mix(ambientEquator, ambientSky, up) : mix(ambientEquator, ambientGround, -up);
        #else
            return ambientColor;
        #endif
        }

        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 normal = normalize(mat3(matNormal) * vertexNormal);
            vec3 light = colDiffuse.rgb * (ambient(normal) + sunColor * max(dot(normal, -sunDirection), 0.0));
        #ifdef GRAIN
            shade = vec4(light, colDiffuse.a);
            glow = emissionColor;
            // The grain is laid on the world plane that the surface faces most, so it keeps its size on every shape.
            vec3 facing = abs(normal);
            grainUv = (facing.y >= max(facing.x, facing.z) ? world.xz : (facing.x >= facing.z ? world.zy : world.xy)) * grainScale;
        #else
            shade = vec4(light + emissionColor, colDiffuse.a);
        #endif
        #if FOG != 0
            toEye = viewPosition - world.xyz;
        #endif
            gl_Position = viewProjection * world;
        }
        """;

    private const string FragmentSource = """
        in vec4 shade;
        #ifdef GRAIN
        in vec3 glow;
        in vec2 grainUv;
        #endif
        #if FOG != 0
        in vec3 toEye;
        #endif
        uniform sampler2D grain;
        uniform float grainAmount;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform float fogStart;
        uniform float fogEnd;
        out vec4 finalColor;

        float visibility()
        {
        #if FOG == 1
            return clamp((fogEnd - length(toEye)) / max(fogEnd - fogStart, 0.0001), 0.0, 1.0);
        #elif FOG == 2
            return exp(-fogDensity * length(toEye));
        #elif FOG == 3
            return exp(-fogDensity * fogDensity * dot(toEye, toEye));
        #else
            return 1.0;
        #endif
        }

        void main()
        {
        #ifdef GRAIN
            vec3 lit = shade.rgb * (1.0 + (texture(grain, grainUv).r - 0.5) * 2.0 * grainAmount) + glow;
        #else
            vec3 lit = shade.rgb;
        #endif
        #if FOG == 0
            finalColor = vec4(lit, shade.a);
        #else
            finalColor = vec4(mix(fogColor, lit, visibility()), shade.a);
        #endif
        }
        """;

    private readonly int _viewProjection;
    private readonly int _model;
    private readonly int _normal;
    private readonly int _color;
    private readonly int _emissionColor;
    private readonly int _ambientColor;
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
    private readonly int _fogDensity;
    private readonly int _fogStart;
    private readonly int _fogEnd;

    public LitShader(LitShaderBuild build)
    {
        var header = "#version 330\n" + build.Defines;
        Shader = Raylib.LoadShaderFromMemory(header + VertexSource, header + FragmentSource);
        if (!Raylib.IsShaderValid(Shader))
            throw new InvalidOperationException("the lit shader did not compile; see the log above");
        _viewProjection = Raylib.GetShaderLocation(Shader, "viewProjection");
        _model = Raylib.GetShaderLocation(Shader, "matModel");
        _normal = Raylib.GetShaderLocation(Shader, "matNormal");
        _color = Raylib.GetShaderLocation(Shader, "colDiffuse");
        _emissionColor = Raylib.GetShaderLocation(Shader, "emissionColor");
        _ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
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
        _fogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
        _fogStart = Raylib.GetShaderLocation(Shader, "fogStart");
        _fogEnd = Raylib.GetShaderLocation(Shader, "fogEnd");
    }

    public Shader Shader { get; }

    /// <summary>Light and fog of the scene, set once per frame.</summary>
    public void Apply(RenderSettings settings, Vector3 viewPosition)
    {
        var sun = settings.sunTravel;
        var intensity = settings.ambientIntensity;
        Raylib.SetShaderValue(Shader, _ambientColor, settings.ambientLight.ToVector3() * intensity, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientSky, settings.ambientSkyColor.ToVector3() * intensity, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientEquator, settings.ambientEquatorColor.ToVector3() * intensity, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientGround, settings.ambientGroundColor.ToVector3() * intensity, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _grain, 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, _sunDirection, sun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, settings.sunColor.ToVector3() * settings.sunIntensity, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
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
