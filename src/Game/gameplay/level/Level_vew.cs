using Engine;

namespace Main.LevelModule;

/// <summary>The behaviour on the root of a level object.</summary>
public sealed class Level_vew : Behaviour
{
}
