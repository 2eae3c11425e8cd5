namespace Ecs;

/// <summary>Runs every frame, after the execute pass of the whole tree.</summary>
public interface ICleanupSystem : ISystem
{
    void Cleanup();
}
