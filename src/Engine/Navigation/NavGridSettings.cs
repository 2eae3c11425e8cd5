namespace Engine;

/// <summary>How finely the walkable surface is sampled and what kind of walker it is built for.</summary>
public readonly record struct NavGridSettings(float cellSize, float agentRadius, float agentHeight, float agentClimb)
{
    public static NavGridSettings Default => new(0.5f, 0.5f, 2f, 0.4f);
}
