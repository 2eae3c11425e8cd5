namespace Engine;

/// <summary>A press on the UI: which finger and where on the screen (pixels, y up).</summary>
public readonly record struct PointerEvent(int fingerId, Vector2 position);
