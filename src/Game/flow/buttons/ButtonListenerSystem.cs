using Ecs;

namespace Core.SystemsGroup.Input;

/// <summary>
/// Turns the presses of one UI button into the game's request. Presses of one kind within a frame act once:
/// their effects only set flags. The Input cleanup destroys the button entities at the end of the frame.
/// </summary>
public abstract class ButtonListenerSystem : ReactiveSystem<InputEntity>
{
    protected ButtonListenerSystem(Contexts contexts)
        : base(contexts.input) => this.contexts = contexts;

    protected Contexts contexts { get; }

    /// <summary>The button's flag; read while the base is built, so it must not depend on the derived state.</summary>
    protected abstract IMatcher<InputEntity> button { get; }

    protected sealed override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(button);

    protected sealed override bool Filter(InputEntity entity) => true;

    protected sealed override void Execute(List<InputEntity> entities) => OnPressed();

    protected abstract void OnPressed();
}
