using System.Numerics;
using Engine;

namespace Content;

/// <summary>Shapes for the shipped templates: a primitive mesh with its material, optionally solid.</summary>
public static class Primitives
{
    /// <summary>A child showing <paramref name="mesh"/> at the given place and size.</summary>
    public static SceneObject Shape(SceneObject parent, string name, PrimitiveMesh mesh, Vector3 position, Vector3 size, Material material)
    {
        var shape = parent.CreateChild(name);
        shape.transform.localPosition = position;
        shape.transform.localScale = size;
        var renderer = shape.AddBehaviour<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.materials = [material];
        return shape;
    }

    /// <summary>A box that shows and collides.</summary>
    public static SceneObject SolidBox(SceneObject parent, string name, Vector3 position, Vector3 size, Material material)
    {
        var box = Shape(parent, name, PrimitiveMesh.Box, position, size, material);
        box.AddBehaviour<BoxCollider>();
        return box;
    }

    /// <summary>An empty child that marks a place.</summary>
    public static SceneObject Marker(SceneObject parent, string name, Vector3 position)
    {
        var marker = parent.CreateChild(name);
        marker.transform.localPosition = position;
        return marker;
    }

    public static Material Paint(string name, float r, float g, float b) => new(name, new Color(r, g, b));
}
