namespace Engine.Desktop.Rendering;

/// <summary>Each build of the lit shader is compiled once, when a scene's light first needs it.</summary>
public sealed class LitShaderCache : IDisposable
{
    private readonly Dictionary<LitShaderBuild, LitShader> _shaders = new();

    public LitShader Get(LitShaderBuild build)
    {
        if (!_shaders.TryGetValue(build, out var shader))
        {
            shader = new LitShader(build);
            _shaders.Add(build, shader);
        }
        return shader;
    }

    public void Dispose()
    {
        foreach (var shader in _shaders.Values)
            shader.Dispose();
        _shaders.Clear();
    }
}
