namespace Core.SystemsGroup.Input;

/// <summary>
/// Direction of a recognised swipe. The names describe the reverse of the finger's motion:
/// a finger moving down the screen gives Up, a finger moving left gives Right.
/// </summary>
public enum SwipeDirection
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}
