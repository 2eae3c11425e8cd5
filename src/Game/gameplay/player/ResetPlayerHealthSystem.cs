/*
 * Each frame, finds players carrying the reset request and replaces their health with the
 * configured base scaled by the bow skill's level. Initialize must build the group before Execute
 * runs.
 */
using Core.Configs;
using Ecs;

namespace Main.PlayerModule;

/// <summary>Gives the player the full health of the bow's skill level when asked.</summary>
public sealed class ResetPlayerHealthSystem : IInitializeSystem, IExecuteSystem
{
    private readonly Contexts _contexts;
    /// <summary>
    /// Reused between frames to hold the matched players, and emptied after each pass so it keeps
    /// no references to them.
    /// </summary>
    private readonly List<GameEntity> _buffer = [];
    private IGroup<GameEntity> _players = null!;

    public ResetPlayerHealthSystem(Contexts contexts) => _contexts = contexts;

    public void Initialize() =>
        _players = _contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.PlayerCharacter, GameMatcher.Health, GameMatcher.ResetPlayerHealthRequest));

    public void Execute()
    {
        var config = RootConfig.Instance.playerConfig;
        foreach (var player in _players.GetEntities(_buffer))
        {
            // A skill starts at level 1.
            var bowLevel = _contexts.game.playerSkilEntity?.spellLevel.value ?? 1;
            var health = SkillScaling.AtSkillLevel(config.playerHealth, config.playerHealthMod, bowLevel);
            // Both health values get the same number, so the player starts full.
            player.ReplaceHealth(health, health);
        }

        _buffer.Clear();
    }
}
