namespace Main.LevelModule;

/// <summary>One queued enemy of a spawn point, built by the level loader.</summary>
public sealed class Enemy_Info
{
    public bool _isSpawned;

    /// <summary>Index of the wave, from 0.</summary>
    public int _wawe;

    /// <summary>Position in the spawn point's queue over all waves, from 0.</summary>
    public int _turn;

    public Enum_type.Enemy_Type _type;

    /// <summary>The enemy wears a helmet.</summary>
    public bool _shlem;
}
