namespace Engine;

/// <summary>One finger in the current frame. Positions are screen pixels, y growing upward.</summary>
public readonly record struct Touch(int fingerId, TouchPhase phase, Vector2 position, Vector2 deltaPosition);
