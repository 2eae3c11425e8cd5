using Ecs;

namespace Main.PlayerModule;

/// <summary>
/// The camera set-up of every level clears the camera entity's listeners; the character asks to hear the
/// view requests again, so it keeps raising and lowering its bow with the view.
/// </summary>
public sealed class ListenToCameraAfterSetUpSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public ListenToCameraAfterSetUpSystem(Contexts contexts)
        : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CameraView.Added());

    protected override bool Filter(GameEntity entity) => entity.isCamera;

    protected override void Execute(List<GameEntity> entities)
    {
        if (_contexts.game.playerEntity is not { hasPlayerCharacter: true } player)
            return;
        foreach (var camera in entities)
            player.playerCharacter.Value.ListenToCamera(camera);
    }
}
