using Ecs;

namespace Core.SystemsGroup.Input;

/// <summary>
/// The touch, swipe, joystick and camera-drag input, then the button presses turned into requests; the Input
/// cleanup destroys the button entities and the Input events deliver the swipe. The touch system is built first:
/// its constructor creates the touch entity that the others keep.
/// </summary>
public sealed class InputGroupSystems : Feature
{
    public InputGroupSystems(Contexts contexts)
    {
        Add(new TouchDetectSystem(contexts));
        Add(new InputSwipeSystem(contexts));
        Add(new DynamicJoystickSystem(contexts.input));
        Add(new InputCameraMoveSystem(contexts));

        Add(new OpenStoreButtonListenerSystem(contexts));
        Add(new OpenMainMenuButtonListenerSystem(contexts));
        Add(new StartGameButtonListenerSystem(contexts));
        Add(new RestartGameButtonListenerSystem(contexts));
        Add(new CompleteGameButtonListenerSystem(contexts));
        Add(new AdsGetRewardCompleteLevelButtonListenerSystem(contexts));
        Add(new AdsGetMoneyRewardAtStoreButtonListenerSystem(contexts));
        Add(new AdsGetPremiumStoreRandomItemButtonListenerSystem(contexts));
        Add(new AdsGetRevivalLevelRewardButtonListenerSystem(contexts));
        Add(new StoreGetRandomSimpleStoreItemButtonListenerSystem(contexts));
        Add(new CameraRequestFirstPersonViewButtonListenerSystem(contexts));
        Add(new MakeFireArrowButtonListenerSystem(contexts));
        Add(new UpgradeFireArrowButtonListenerSystem(contexts));
        Add(new UpgradeRainOfArrowButtonListenerSystem(contexts));
        Add(new UpgradeTowerButtonListenerSystem(contexts));
        Add(new UpgrateWeaponButtonListenerSystem(contexts));

        Add(new InputCleanupSystems(contexts));
        Add(new InputEventSystems(contexts));
    }
}
