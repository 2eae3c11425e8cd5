using Engine;

namespace Main.ExplosionsModule;

/// <summary>The behaviour of a destructible structure.</summary>
public sealed class Collapsing_object_view : Behaviour
{
    /// <summary>The platform the supports carry; its children are parts of the structure too.</summary>
    public Transform? Head_platform;
}
