using System.Numerics;

namespace Engine;

/// <summary>
/// A point where two colliders touch, seen from one of them: the normal points from the other collider
/// towards this one, and a negative separation is a penetration depth.
/// </summary>
public readonly record struct ContactPoint(Vector3 point, Vector3 normal, Collider thisCollider, Collider otherCollider, float separation);
