using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>One Raylib material on the lit shader, recoloured before each draw.</summary>
public sealed class LitMaterial : IDisposable
{
    private Raylib_cs.Material _material;

    public LitMaterial(LitShader shader)
    {
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader.Shader;
    }

    public void Draw(Mesh mesh, Raylib_cs.Color color, System.Numerics.Matrix4x4 worldFromModel)
    {
        unsafe
        {
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        }
        // Raylib reads matrices column by column; System.Numerics stores them row by row.
        Raylib.DrawMesh(mesh, _material, System.Numerics.Matrix4x4.Transpose(worldFromModel));
    }

    public void Dispose()
    {
        // The shader belongs to LitShader; unloading the material must not unload it too.
        _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault() };
        Raylib.UnloadMaterial(_material);
    }
}
