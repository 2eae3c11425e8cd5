namespace Content;

/// <summary>How an enemy look shapes its helmet.</summary>
public enum HelmShape
{
    Cap,
    Wide,
    Horned,
    Great,
}
