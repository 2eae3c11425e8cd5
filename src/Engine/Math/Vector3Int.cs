/*
 * Holds three integer components as a mutable value type, with component-wise sums and
 * differences; both equality operators and the boxed comparison go through the typed Equals.
 */
namespace Engine;

/// <summary>A 3D vector of whole numbers.</summary>
public struct Vector3Int : IEquatable<Vector3Int>
{
    public int x;
    public int y;
    public int z;

    public Vector3Int(int x, int y, int z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public static Vector3Int zero => default;

    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static bool operator ==(Vector3Int a, Vector3Int b) => a.Equals(b);
    public static bool operator !=(Vector3Int a, Vector3Int b) => !a.Equals(b);
    /// <summary>
    /// Float components hold whole numbers exactly only up to 16,777,216 in magnitude; larger ones
    /// may be rounded.
    /// </summary>
    public static implicit operator Vector3(Vector3Int v) => new(v.x, v.y, v.z);

    public bool Equals(Vector3Int other) => x == other.x && y == other.y && z == other.z;
    public override bool Equals(object? obj) => obj is Vector3Int other && Equals(other);
    /// <summary>
    /// Combines the same fields Equals compares, so equal vectors hash alike.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(x, y, z);
    public override string ToString() => $"({x}, {y}, {z})";
}
