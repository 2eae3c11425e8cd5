namespace Ecs;

/// <summary>Runs once, when the game shuts down.</summary>
public interface ITearDownSystem : ISystem
{
    void TearDown();
}
