/*
 * Creates a child with a mesh renderer under a parent and places it in the parent's local space,
 * so moving or scaling the parent carries the part along.
 */
using System.Numerics;
using Engine;

namespace Content;

/// <summary>Primitive meshes placed under a parent: the building blocks of the shipped models.</summary>
public static class Shapes
{
    public static SceneObject Add(SceneObject parent, string name, PrimitiveMesh mesh, Material material,
        Vector3 localPosition, Vector3 localScale, Quaternion? localRotation = null)
    {
        var part = parent.CreateChild(name);
        part.transform.localPosition = localPosition;
        part.transform.localScale = localScale;
        // Null stands for no rotation because Quaternion.Identity is not a compile-time constant
        // and cannot be a default argument.
        part.transform.localRotation = localRotation ?? Quaternion.Identity;
        var renderer = part.AddBehaviour<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        return part;
    }
}
