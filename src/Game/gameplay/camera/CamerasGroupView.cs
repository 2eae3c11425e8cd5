using Engine;
using Main.LevelModule;

namespace Main.CameraModule;

/// <summary>
/// The scene's camera group: the rig with the first- and third-person views, the camera the battle reads
/// and the mount the bow hangs under. It hands the view requests of the camera entity to the rig.
/// </summary>
public sealed class CamerasGroupView : Behaviour,
    IAnyCameraRequestFirstPersonStateListener, IAnyCameraRequestThirdPersonStateListener, ITransformPositionListener
{
    public const string ObjectName = "[CamerasGroup]";

    /// <summary>Where the bow hangs; set on the scene object.</summary>
    public Transform bowPosition = null!;

    /// <summary>The camera that the rig places; set on the scene object.</summary>
    public Camera camera = null!;

    /// <summary>The rig on the same object, taken when the group is bound to the camera entity.</summary>
    public TestCamera cameraController { get; private set; } = null!;

    public void Initialize(GameEntity entity)
    {
        name = ObjectName;
        cameraController = GetBehaviour<TestCamera>()
            ?? throw new InvalidOperationException($"The camera group '{name}' has no {nameof(TestCamera)} rig.");
        // The same camera entity is bound again at every level load.
        sceneObject.Unlink();
        sceneObject.Link(entity);
    }

    public void OnAnyCameraRequestFirstPersonState(GameEntity entity) => cameraController.SwitchToFirstView();

    public void OnAnyCameraRequestThirdPersonState(GameEntity entity) => cameraController.SwitchToThirdView();

    /// <summary>The rig's pivot stays where the scene puts it.</summary>
    public void OnTransformPosition(GameEntity entity, System.Numerics.Vector3 value)
    {
    }

    protected override void OnDestroy() => sceneObject.Unlink();
}
