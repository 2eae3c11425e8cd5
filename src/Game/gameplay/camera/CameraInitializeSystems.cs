/*
 * Rebuilds the single camera entity whenever a LevelObjview component is added. The entity is
 * stripped, linked to the camera group found in the scene, given its listeners again and left in
 * the third-person state. A scene without a camera group, or a missing camera entity, stops the
 * load with an exception.
 */
using Ecs;
using Engine;

namespace Main.CameraModule;

/// <summary>At every level load, strips the camera entity and binds it afresh to the scene's camera group, in third person.</summary>
public sealed class CameraInitializeSystems : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly IGroup<UiEntity> _viewElements;
    private readonly List<UiEntity> _viewElementBuffer = [];

    public CameraInitializeSystems(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
        _viewElements = contexts.ui.GetGroup(UiMatcher.UiViewElement);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.LevelObjview.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var _ in entities)
            SetCamera();
    }

    private void SetCamera()
    {
        var view = Scene.FindBehaviour<CamerasGroupView>()
            ?? throw new InvalidOperationException($"The scene has no camera group: no object carries a {nameof(CamerasGroupView)}.");
        var camera = _contexts.game.cameraEntity ?? throw new InvalidOperationException("The camera entity has not been created.");
        // Stripping comes first because the entity outlives the level: the plain Add calls below
        // need a clean entity, and listeners of the previous level must not stay on it. The camera
        // flag goes too, so it is raised again next.
        camera.RemoveAllComponents();
        camera.isCamera = true;
        view.Initialize(camera);
        camera.ReplaceCameraView(view);
        // These listeners were lost in the stripping as well, so the interface elements that
        // already exist are subscribed anew.
        foreach (var element in _viewElements.GetEntities(_viewElementBuffer))
        {
            // The rain-of-arrows button and the camera switch: the view elements that follow both the request and the state.
            if (element.uiViewElement.value is IAnyCameraRequestFirstPersonStateListener and ICameraThirdPersonStateListener)
            {
                camera.AddAnyCameraRequestFirstPersonStateListener((IAnyCameraRequestFirstPersonStateListener)element.uiViewElement.value);
                camera.AddCameraThirdPersonStateListener((ICameraThirdPersonStateListener)element.uiViewElement.value);
            }
        }
        _viewElementBuffer.Clear();
        camera.AddAnyCameraRequestFirstPersonStateListener(view);
        camera.AddAnyCameraRequestThirdPersonStateListener(view);
        camera.AddTransformPositionListener(view);
        camera.AddCameraBlendTime(0f);
        // Raised last, when the view and listeners are in place.
        camera.isCameraThirdPersonState = true;
    }
}
