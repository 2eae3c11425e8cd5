using Engine;

namespace Main.BattleModule;

/// <summary>The crosshair of the battle screen: a cross in first person, a look mark in third person.</summary>
public sealed class AimView : Behaviour,
    IAnyWeaponAimEnemyCapturedListener, IAnyCameraRequestFirstPersonStateListener, IAnyCameraRequestThirdPersonStateListener
{
    public Image aimImage = null!;
    public SceneObject crossAim = null!;
    public SceneObject lookAim = null!;

    // On waking, not at start: the battle screen hides before its children start, and a start put off until
    // the first battle would leave one more entity in the game after it than before.
    protected override void Awake()
    {
        var entity = Contexts.sharedInstance.game.CreateEntity();
        entity.AddAnyWeaponAimEnemyCapturedListener(this);
        entity.AddAnyCameraRequestFirstPersonStateListener(this);
        entity.AddAnyCameraRequestThirdPersonStateListener(this);
    }

    public void OnAnyWeaponAimEnemyCaptured(GameEntity entity, bool value)
    {
        aimImage.sceneObject.SetActive(value);
        aimImage.color = value ? Color.Red : Color.White;
    }

    public void OnAnyCameraRequestFirstPersonState(GameEntity entity)
    {
        crossAim.SetActive(true);
        lookAim.SetActive(false);
    }

    public void OnAnyCameraRequestThirdPersonState(GameEntity entity)
    {
        crossAim.SetActive(false);
        lookAim.SetActive(true);
    }
}
