/*
 * Stores a box as centre and size and derives extents and corners on each read, so a change to
 * either field shows in min and max at once. Equality compares the two stored fields exactly, with
 * no tolerance.
 */
namespace Engine;

/// <summary>An axis-aligned box given by its centre and size.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 center;
    public Vector3 size;

    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        this.size = size;
    }

    public Vector3 extents => size / 2f;
    public Vector3 min => center - extents;
    public Vector3 max => center + extents;

    /// <summary>
    /// Points on a face count as inside: centre 0 and size 2 span -1 to 1 per axis, so X = 1
    /// passes. A negative size puts min above max and admits no point.
    /// </summary>
    public bool Contains(Vector3 point)
    {
        var lo = min;
        var hi = max;
        return point.X >= lo.X && point.X <= hi.X && point.Y >= lo.Y && point.Y <= hi.Y && point.Z >= lo.Z && point.Z <= hi.Z;
    }

    /// <summary>The squared distance from the point to the box; 0 inside it.</summary>
    public float SqrDistance(Vector3 point) => Vector3.Max(Vector3.Abs(point - center) - extents, Vector3.Zero).LengthSquared();

    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);
    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);

    public bool Equals(Bounds other) => center == other.center && size == other.size;
    public override bool Equals(object? obj) => obj is Bounds other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(center, size);
    public override string ToString() => $"Center: {center}, Size: {size}";
}
