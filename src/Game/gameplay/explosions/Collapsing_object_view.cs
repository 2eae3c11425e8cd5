using Engine;

namespace Main.ExplosionsModule;

/// <summary>The behaviour of a destructible structure.</summary>
public sealed class Collapsing_object_view : Behaviour
{
}
