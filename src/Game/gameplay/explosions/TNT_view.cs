using Engine;

namespace Main.ExplosionsModule;

/// <summary>The behaviour of a level TNT prop.</summary>
public sealed class TNT_view : Behaviour
{
}
