using System.Globalization;

namespace Engine;

/// <summary>
/// The names of the copies a profile keeps aside (an unreadable original, the values a wipe deleted):
/// <c>PROFILE.preferences.REASON-yyyyMMdd-HHmmss-fff.json</c>, the time in UTC, with "-2", "-3"... after it for
/// further copies in the same millisecond; other entries of the data folder are kept aside beside themselves as
/// <c>PATH.REASON-yyyyMMdd-HHmmss-fff</c>. No character in them is refused by any desktop system's file names.
/// </summary>
internal static class AsideCopies
{
    private const string StampFormat = "yyyyMMdd-HHmmss-fff";
    private const DateTimeStyles StampStyle = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;

    /// <summary>A name of that reason that nothing stands at yet.</summary>
    public static string NewPath(string folder, string profile, string reason) =>
        Unused(Path.Combine(folder, $"{profile}.preferences.{reason}-"), ".json");

    /// <summary>A name beside <paramref name="path"/>, for what stands there, that nothing stands at yet.</summary>
    public static string NewPathBeside(string path, string reason) => Unused($"{path}.{reason}-", "");

    private static string Unused(string start, string end)
    {
        var stamp = DateTime.UtcNow.ToString(StampFormat, CultureInfo.InvariantCulture);
        var path = $"{start}{stamp}{end}";
        for (var number = 2; ProfileFileReader.AnythingAt(path); number++)
            path = $"{start}{stamp}-{number}{end}";
        return path;
    }

    /// <summary>
    /// Moves whatever stands at <paramref name="source"/> to <paramref name="destination"/>: a file, a folder, or a
    /// link of either kind, which is moved itself and never its target. A file move refuses folders and links to them.
    /// </summary>
    public static void Move(string source, string destination)
    {
        if (Directory.Exists(source))
            Directory.Move(source, destination);
        else
            File.Move(source, destination);
    }

    /// <summary>
    /// The copies of that reason in the folder, oldest first; files named otherwise are not among them, nor those
    /// stamped later than now: no copy made so far can be, and such a name would pass for the newest for good.
    /// </summary>
    public static List<string> OldestFirst(string folder, string profile, string reason)
    {
        var now = DateTime.UtcNow;
        var prefix = $"{profile}.preferences.{reason}-";
        var copies = new List<(string Stamp, int Number, string Path)>();
        foreach (var path in Directory.GetFiles(folder, prefix + "*.json"))
        {
            var name = Path.GetFileName(path);
            // Windows matches names without regard to case; only our own spelling counts.
            if (!name.StartsWith(prefix, StringComparison.Ordinal) || !name.EndsWith(".json", StringComparison.Ordinal))
                continue;
            var rest = name[prefix.Length..^".json".Length];
            if (rest.Length < StampFormat.Length
                || !DateTime.TryParseExact(rest[..StampFormat.Length], StampFormat, CultureInfo.InvariantCulture, StampStyle, out var stamped)
                || stamped > now)
                continue;
            var suffix = rest[StampFormat.Length..];
            var number = 1;
            if (suffix.Length != 0 && !(suffix[0] == '-' && int.TryParse(suffix[1..], NumberStyles.None, CultureInfo.InvariantCulture, out number)))
                continue;
            copies.Add((rest[..StampFormat.Length], number, path));
        }
        copies.Sort(static (a, b) => a.Stamp != b.Stamp ? string.CompareOrdinal(a.Stamp, b.Stamp) : a.Number.CompareTo(b.Number));
        return copies.ConvertAll(static copy => copy.Path);
    }
}
