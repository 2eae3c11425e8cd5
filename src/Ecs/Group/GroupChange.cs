namespace Ecs;

/// <summary>How one component change moved an entity in or out of a group.</summary>
internal enum GroupChange : byte
{
    None = 0,
    Added = 1,
    Removed = 2,
}
