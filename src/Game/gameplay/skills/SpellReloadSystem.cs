using Ecs;
using Engine;
using Main.BattleModule;

namespace Main.MetaModule;

/// <summary>
/// Reloads the fire arrow while a level is played. The reload waits while a fire arrow is on the bow and rests
/// once it is complete, so a ready fire arrow raises no events until it is armed again.
/// </summary>
public sealed class SpellReloadSystem : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly GameEntity _skill;
    private readonly IGroup<GameEntity> _nockedArrows;
    private readonly List<GameEntity> _buffer = [];

    public SpellReloadSystem(Contexts contexts)
    {
        _game = contexts.game;
        _skill = _game.fireArrowSkilEntity ?? throw new InvalidOperationException("The fire-arrow skill entity has not been created.");
        _nockedArrows = _game.GetGroup(GameMatcher.AllOf(GameMatcher.Arrow, GameMatcher.ArrowAtBow, GameMatcher.NowTypeArrow));
    }

    public void Execute()
    {
        if (!_game.currentGameEntity!.isGameStarted || NockedArrows.AnyOfType(_nockedArrows, _buffer, TypeArrow.fire))
            return;
        var reload = _skill.reloadSpell;
        if (reload.reloadProgress >= reload.maxReloadTime)
            return;
        var progress = reload.reloadProgress + Time.deltaTime;
        var reloadTime = FireArrowTuning.ReloadTime(_game);
        _skill.ReplaceReloadSpell(progress, reloadTime);
        _skill.ReplaceSpellReady(progress >= reloadTime);
    }
}
