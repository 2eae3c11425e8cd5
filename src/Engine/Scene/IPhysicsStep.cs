namespace Engine;

/// <summary>The physics of a world, stepped once per frame after input and before the behaviours' Update.</summary>
public interface IPhysicsStep
{
    /// <summary>Advances the simulation by the frame's <paramref name="deltaTime"/> and delivers the collision callbacks.</summary>
    void Step(float deltaTime);
}
