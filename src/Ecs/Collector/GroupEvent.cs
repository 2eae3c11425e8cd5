namespace Ecs;

/// <summary>Which group changes a collector gathers. A replacement of a watched component counts as added.</summary>
public enum GroupEvent : byte
{
    Added = 0,
    Removed = 1,
    AddedOrRemoved = 2,
}
