using System.Numerics;
using Engine;
using Main.LevelModule;

namespace Main.PlayerModule;

/// <summary>
/// The player's character in the scene, linked to the player entity: it stands at the firing spot and raises
/// its bow while the view is in first person.
/// </summary>
public sealed class PlayerCharacterView : Behaviour, ITransformPositionListener,
    IAnyCameraRequestFirstPersonStateListener, IAnyCameraRequestThirdPersonStateListener
{
    private static readonly int ReadyToFire = Animator.StringToHash("ReadyToFire");

    public Animator modelAnimator = null!;
    public Animator modelParentAnimator = null!;

    public void Initialize(GameEntity entity) => sceneObject.Link(entity);

    public void OnTransformPosition(GameEntity entity, Vector3 value) => transform.position = value;

    public void OnAnyCameraRequestFirstPersonState(GameEntity entity) => SetReadyToFire(true);

    public void OnAnyCameraRequestThirdPersonState(GameEntity entity) => SetReadyToFire(false);

    /// <summary>Hears the camera's view requests; the camera entity drops its listeners at every level set-up, so this is asked again.</summary>
    public void ListenToCamera(GameEntity camera)
    {
        if (!camera.hasAnyCameraRequestFirstPersonStateListener || !camera.anyCameraRequestFirstPersonStateListener.value.Contains(this))
            camera.AddAnyCameraRequestFirstPersonStateListener(this);
        if (!camera.hasAnyCameraRequestThirdPersonStateListener || !camera.anyCameraRequestThirdPersonStateListener.value.Contains(this))
            camera.AddAnyCameraRequestThirdPersonStateListener(this);
    }

    protected override void Start()
    {
        if (Contexts.sharedInstance.game.cameraEntity is { } camera)
            ListenToCamera(camera);
    }

    private void SetReadyToFire(bool ready)
    {
        modelAnimator.SetBool(ReadyToFire, ready);
        modelParentAnimator.SetBool(ReadyToFire, ready);
    }
}
