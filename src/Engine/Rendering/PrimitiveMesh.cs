namespace Engine;

/// <summary>
/// The shapes a mesh renderer can show, all centred on the origin: a 1-unit box, a sphere of diameter 1,
/// a capsule and a cylinder of diameter 1 and height 2, and a 1 by 1 plane facing up.
/// </summary>
public enum PrimitiveMesh
{
    Box,
    Sphere,
    Capsule,
    Cylinder,
    Plane,
}
