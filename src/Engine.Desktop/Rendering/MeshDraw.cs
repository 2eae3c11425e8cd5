using System.Numerics;
using Engine.Desktop.Meshes;

namespace Engine.Desktop.Rendering;

/// <summary>One mesh to draw this frame: its surface, its shape at the detail it is seen at, and where it is.</summary>
public readonly record struct MeshDraw(Material Surface, PrimitiveMesh Mesh, MeshDetail Detail, Matrix4x4 WorldFromModel);
