namespace Main.LevelModule;

/// <summary>Enemy classification used by the wave lists.</summary>
public static class Enum_type
{
    public enum Enemy_Type
    {
        Pexotinec = 0,
        Pexotinec_shit = 1,
        Demolition_man = 2,
    }
}
