namespace Core.Services.GamePool;

public sealed partial class GamePool
{
    /// <summary>How a spawned object is placed.</summary>
    public enum SpawnType
    {
        /// <summary>World pose first, then attached to the parent without moving.</summary>
        World = 0,

        /// <summary>Attached to the parent first, then placed relative to it.</summary>
        Local = 1,
    }
}
