namespace Main.LevelModule;

/// <summary>One wave: its enemies in the order they are queued.</summary>
public sealed class Wawe_list
{
    public List<Item_wave> _Wawe = [];
}
