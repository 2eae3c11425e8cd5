using Core.Ui.Base;
using Ecs;
using Engine;

namespace Main.CameraModule;

/// <summary>
/// Sets the trigger on every entity of a group when a touch begins and clears it when the touch ends, wherever it
/// lands, except on a control: a touch that goes down on a button (fire arrow, rain, store) is that button's
/// alone, so a tap never draws and looses the bow. The hold-to-aim control passes its touch through, since
/// holding it is the draw.
/// </summary>
public abstract class InputTouchPhaseToTriggerSystem : ReactiveSystem<InputEntity>
{
    private readonly IGroup<GameEntity> _holders;
    private readonly List<GameEntity> _buffer = [];
    private bool _touchIsTheControls;

    protected InputTouchPhaseToTriggerSystem(Contexts contexts, IMatcher<GameEntity> holders)
        : base(contexts.input) =>
        _holders = contexts.game.GetGroup(holders);

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) =>
        context.CreateCollector(InputMatcher.TouchPhase.Added());

    protected override bool Filter(InputEntity entity) =>
        entity.hasTouchPhase && entity.touchPhase.value is TouchPhase.Began or TouchPhase.Ended;

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var touch in entities)
        {
            var isDown = touch.touchPhase.value == TouchPhase.Began;
            if (isDown)
                _touchIsTheControls = WentDownOnAControl();
            if (_touchIsTheControls)
                continue;
            foreach (var holder in _holders.GetEntities(_buffer))
                holder.isTrigger = isDown;
            _buffer.Clear();
        }
    }

    private static bool WentDownOnAControl() =>
        World.current?.ui.pressed is { } control && control.GetBehaviour<UiButton>() is not { passesTouchToBattle: true };
}
