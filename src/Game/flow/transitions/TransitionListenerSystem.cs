using Ecs;

namespace Core.SystemsGroup.GameStateTransition;

/// <summary>Answers one transition flag of the app-state entity, once per run of the system.</summary>
public abstract class TransitionListenerSystem : ReactiveSystem<StateEntity>
{
    protected TransitionListenerSystem(Contexts contexts)
        : base(contexts.state)
    {
    }

    /// <summary>The flag answered; read while the base is built, so it must not depend on the derived state.</summary>
    protected abstract IMatcher<StateEntity> transition { get; }

    protected sealed override ICollector<StateEntity> GetTrigger(IContext<StateEntity> context) => context.CreateCollector(transition);

    protected sealed override bool Filter(StateEntity entity) => true;

    protected sealed override void Execute(List<StateEntity> entities) => OnTransition();

    protected abstract void OnTransition();
}
