/*
 * Stores a corner and a size, from which the far edges, corners and centre are computed on each
 * read. Writing x or y therefore moves the whole rectangle, while writing width or height moves
 * only the far edge and the centre. Sizes are not checked: with a negative width, xMax lies below
 * xMin and Contains is false for every point.
 */
namespace Engine;

/// <summary>An axis-aligned rectangle: x and y are its minimum corner.</summary>
public struct Rect : IEquatable<Rect>
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 min => new(x, y);
    public Vector2 max => new(x + width, y + height);
    public Vector2 size => new(width, height);
    /// <summary>
    /// For x = 10, y = 20, width = 4 and height = 6 this is (12, 23), and max is (14, 26).
    /// </summary>
    public Vector2 center => new(x + width / 2f, y + height / 2f);

    /// <summary>Edges are inside: a point on the border counts.</summary>
    public bool Contains(Vector2 point) => point.X >= x && point.X <= x + width && point.Y >= y && point.Y <= y + height;

    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    public bool Equals(Rect other) => x == other.x && y == other.y && width == other.width && height == other.height;
    public override bool Equals(object? obj) => obj is Rect other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(x, y, width, height);
    public override string ToString() => $"(x:{x}, y:{y}, width:{width}, height:{height})";
}
