/*
 * Pairs two ints with component-wise arithmetic and exact equality. Equals and GetHashCode use the
 * same two fields, so equal vectors work as the same dictionary key; changing a field of a stored
 * copy would change its hash.
 */
namespace Engine;

/// <summary>A 2D vector of whole numbers (grid cells, pixel sizes).</summary>
public struct Vector2Int : IEquatable<Vector2Int>
{
    public int x;
    public int y;

    public Vector2Int(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public static Vector2Int zero => default;

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.x - b.x, a.y - b.y);
    public static bool operator ==(Vector2Int a, Vector2Int b) => a.Equals(b);
    public static bool operator !=(Vector2Int a, Vector2Int b) => !a.Equals(b);
    /// <summary>
    /// Implicit, so whole-number vectors can be passed where a float vector is expected. Components
    /// beyond about 16.7 million may be rounded, as a float holds 24 significant bits.
    /// </summary>
    public static implicit operator Vector2(Vector2Int v) => new(v.x, v.y);

    public bool Equals(Vector2Int other) => x == other.x && y == other.y;
    public override bool Equals(object? obj) => obj is Vector2Int other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(x, y);
    public override string ToString() => $"({x}, {y})";
}
