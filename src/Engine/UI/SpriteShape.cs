namespace Engine;

public enum SpriteShape
{
    Rectangle,
    RoundedRectangle,
    Circle,

    /// <summary>Pointing up.</summary>
    Triangle,

    /// <summary>A square stood on a corner.</summary>
    Diamond,
    Hexagon,

    /// <summary>Two triangles, one pointing up and one down.</summary>
    Star,
}
