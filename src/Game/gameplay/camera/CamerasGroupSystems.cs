/*
 * Registers the camera systems so that rebinding at level load comes first, and the systems that
 * raise view requests come before the two that answer them.
 */
using Ecs;

namespace Main.CameraModule;

/// <summary>The camera's view states, in the order of a frame.</summary>
public sealed class CamerasGroupSystems : Systems
{
    public CamerasGroupSystems(Contexts contexts)
    {
        Add(new CameraInitializeSystems(contexts));
        Add(new CameraBreakTransitionToFirstPersonSystem(contexts));
        Add(new CameraSwitchToDefaultOnLevelCompleteSystem(contexts));
        Add(new InputTouchPhaseToCameraTriggerSystem(contexts));
        Add(new CameraSwitchToFirstPersonSystem(contexts));
        Add(new CameraSwitchToThirdPersonSystem(contexts));
    }
}
