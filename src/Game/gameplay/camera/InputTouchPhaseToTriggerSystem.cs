using Ecs;
using Engine;

namespace Main.CameraModule;

/// <summary>Sets the trigger on every entity of a group when a touch begins and clears it when the touch ends, wherever it lands.</summary>
public abstract class InputTouchPhaseToTriggerSystem : ReactiveSystem<InputEntity>
{
    private readonly IGroup<GameEntity> _holders;
    private readonly List<GameEntity> _buffer = [];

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
            foreach (var holder in _holders.GetEntities(_buffer))
                holder.isTrigger = isDown;
            _buffer.Clear();
        }
    }
}
