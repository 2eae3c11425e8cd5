using Engine;

namespace Main.LevelModule;

/// <summary>Marks a spawn point of a level; enemies appear at its transform.</summary>
public sealed class Spawn_point_view : Behaviour
{
}
