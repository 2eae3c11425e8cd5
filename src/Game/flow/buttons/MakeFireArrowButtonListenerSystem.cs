using Ecs;
using Main.BattleModule;

namespace Core.SystemsGroup.Input;

/// <summary>
/// While the fire arrow is ready, makes the nocked arrow a fire arrow and restarts the fire arrow's reload, which
/// runs once that arrow has left the bow. A press while it is not ready, or with a fire arrow nocked, does nothing.
/// </summary>
public sealed class MakeFireArrowButtonListenerSystem : ButtonListenerSystem
{
    private readonly IGroup<GameEntity> _arrowsAtBow;
    private readonly List<GameEntity> _buffer = [];

    public MakeFireArrowButtonListenerSystem(Contexts contexts)
        : base(contexts) => _arrowsAtBow = contexts.game.GetGroup(GameMatcher.ArrowAtBow);

    protected override IMatcher<InputEntity> button => InputMatcher.ButtonFireArrow;

    protected override void OnPressed()
    {
        var skill = contexts.game.fireArrowSkilEntity!;
        if (!skill.hasSpellReady || !skill.spellReady.value)
        {
            return;
        }

        foreach (var arrow in _arrowsAtBow.GetEntities(_buffer))
        {
            if (arrow.hasNowTypeArrow && arrow.nowTypeArrow.arrowtype == TypeArrow.fire)
            {
                continue;
            }

            arrow.ReplaceNowTypeArrow(TypeArrow.fire);
            skill.ReplaceReloadSpell(0f, 1f);
        }
    }
}
