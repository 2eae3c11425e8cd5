using Main.CameraModule;

namespace Main.BattleModule;

/// <summary>The weapon's trigger: set when a touch begins, cleared when it ends.</summary>
public sealed class InputTouchPhaseToWeaponTriggerSystem(Contexts contexts)
    : InputTouchPhaseToTriggerSystem(contexts, GameMatcher.Weapon);
