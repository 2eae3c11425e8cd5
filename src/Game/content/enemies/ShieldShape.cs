namespace Content;

/// <summary>How an enemy look shapes its shield.</summary>
public enum ShieldShape
{
    Round,
    Tall,
    Kite,
}
