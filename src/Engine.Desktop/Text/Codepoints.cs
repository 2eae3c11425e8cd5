namespace Engine.Desktop.Text;

/// <summary>The characters the game's texts use: Latin with its accents, Cyrillic, and typographic punctuation.</summary>
public static class Codepoints
{
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x0020, 0x007E), // ASCII
        (0x00A0, 0x00FF), // Latin-1: accents, « », no-break space
        (0x0400, 0x0482), // Cyrillic letters and signs
        (0x048A, 0x04FF), // more Cyrillic letters (the combining marks between have no advance of their own)
        (0x2010, 0x2026), // dashes, quotes, bullet, ellipsis
        (0x2116, 0x2116), // numero sign
    ];

    public static int[] LatinAndCyrillic()
    {
        var list = new List<int>();
        foreach (var (first, last) in Ranges)
            for (var codepoint = first; codepoint <= last; codepoint++)
                list.Add(codepoint);
        return list.ToArray();
    }
}
