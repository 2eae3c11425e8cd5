using System.Numerics;
using Engine;

namespace Content;

/// <summary>Solid boxes, place markers and paints for the shipped templates.</summary>
public static class Primitives
{
    /// <summary>A box that shows and collides.</summary>
    public static SceneObject SolidBox(SceneObject parent, string name, Vector3 position, Vector3 size, Material material)
    {
        var box = Shapes.Add(parent, name, PrimitiveMesh.Box, material, position, size);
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

    public static Material Paint(string name, float r, float g, float b, SurfacePattern pattern = SurfacePattern.Plain) =>
        new(name, new Color(r, g, b)) { pattern = pattern };
}
