using Engine;

namespace Main.BattleModule;

/// <summary>The bow held on the camera rig.</summary>
public sealed class BowView : Behaviour
{
}
