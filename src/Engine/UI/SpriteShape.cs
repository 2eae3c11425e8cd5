namespace Engine;

public enum SpriteShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
}
