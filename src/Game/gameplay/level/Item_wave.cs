namespace Main.LevelModule;

/// <summary>One enemy of a wave and the spawn point it comes from.</summary>
public sealed class Item_wave
{
    public Enum_type.Enemy_Type _type;

    /// <summary>The enemy wears a helmet.</summary>
    public bool _shlem;

    /// <summary>The number of the spawn point: its place in the level's spawn point list.</summary>
    public int point;
}
