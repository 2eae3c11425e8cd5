namespace Main.CameraModule;

/// <summary>The camera's copy of the trigger: set when a touch begins, cleared when it ends.</summary>
public sealed class InputTouchPhaseToCameraTriggerSystem(Contexts contexts)
    : InputTouchPhaseToTriggerSystem(contexts, GameMatcher.Camera);
