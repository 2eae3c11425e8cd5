namespace Engine.Desktop.Rendering;

/// <summary>How fog thickens with distance; the values are what the lit shader expects.</summary>
public enum FogKind
{
    None = 0,
    Linear = 1,
    Exponential = 2,
    ExponentialSquared = 3,
}
