using Ecs;

namespace Main.PlayerModule;

/// <summary>The player: created once, moved to each level's firing spot, its health reset per level and watched.</summary>
public sealed class PlayerGroupSystems : Systems
{
    public PlayerGroupSystems(Contexts contexts)
    {
        Add(new InitializePlayerSystem(contexts));
        Add(new MovePlayerOnLevelPositionSystem(contexts));
        Add(new RestorePlayerHealthSystem(contexts));
        Add(new ResetPlayerHealthSystem(contexts));
        Add(new PlayerDieSystem(contexts));
        Add(new ListenToCameraAfterSetUpSystem(contexts));
    }
}
