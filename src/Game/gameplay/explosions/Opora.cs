using Engine;

namespace Main.ExplosionsModule;

/// <summary>Marks a supporting part of a destructible structure.</summary>
public sealed class Opora : Behaviour
{
    /// <summary>This support's share of the structure's stability; the structure shares it out evenly at start.</summary>
    public float Kstable;
}
