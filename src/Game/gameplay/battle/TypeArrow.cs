namespace Main.BattleModule;

/// <summary>The kind of an arrow.</summary>
public enum TypeArrow
{
    simple = 0,
    fire = 1,
    hailarrow = 2,
}
