/*
 * Checks the cache that keeps made sounds as files, so that a later start can read them back. Each
 * call to Cache builds a new ClipCache over the same folder and so plays the part of another start
 * of the game. Make hands over samples and counts its calls in _made, which tells a clip read from
 * disk from one made again. Log messages gather in _messages, and Plant puts wrong entries in the
 * way and returns a check that they were moved aside unharmed.
 */
using System.Diagnostics;

namespace Engine.Tests;

public sealed class ClipCacheTests : IDisposable
{
    /// <summary>
    /// The key a kept clip must match to be used; tests change its version or rate to get a stale
    /// file.
    /// </summary>
    private static readonly ClipKey Key = new("build 1", 22050, 1);

    private readonly TemporaryFolder _folder = new();
    /// <summary>
    /// Holds what links point at, outside the cache's own folder, so a test can see whether a
    /// target was touched.
    /// </summary>
    private readonly TemporaryFolder _elsewhere = new();
    private readonly Logger _log = new() { writeToConsole = false };
    private readonly List<LogMessage> _messages = [];
    /// <summary>
    /// Raised with Interlocked because one test makes clips on several threads at once.
    /// </summary>
    private int _made;

    public ClipCacheTests() => _log.messageReceived += _messages.Add;

    public void Dispose()
    {
        _folder.Dispose();
        _elsewhere.Dispose();
    }

    private ClipCache Cache(bool mayWrite = true) => new(Path.Combine(_folder.path, "sounds"), () => mayWrite, _log);

    /// <summary>
    /// Returns a function that the cache calls only if it has to make the clip. Tests pass other
    /// samples on the second call, so a wrong remake shows in the values too.
    /// </summary>
    private Func<float[]> Make(params float[] samples) => () =>
    {
        Interlocked.Increment(ref _made);
        return samples;
    };

    [Fact]
    public void A_kept_clip_is_read_back_whole_by_the_next_start_without_being_made_again()
    {
        // float.Epsilon is the smallest positive float, so rounding or a detour through a shorter
        // format would lose it.
        float[] samples = [0.5f, -0.25f, 1f, float.Epsilon, -1f];
        Cache().LoadOrMake("arrow flying 1", Key, Make(samples));

        var read = Cache().LoadOrMake("arrow flying 1", Key, Make(9f));

        Assert.Equal(samples, read);
        Assert.Equal(1, _made);
        Assert.Empty(_messages);
        // Spaces in the name become dashes in the file name, and no other file is left beside it.
        Assert.Equal(["arrow-flying-1.clip"], Directory.GetFiles(Cache().folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Nothing_is_kept_while_the_folder_may_not_be_written()
    {
        Cache(mayWrite: false).LoadOrMake("win", Key, Make(0.1f));

        Assert.False(Directory.Exists(Cache().folder));
        // This cache may write but finds nothing kept, so it makes the clip a second time.
        Assert.Equal([0.2f], Cache().LoadOrMake("win", Key, Make(0.2f)));
        Assert.Equal(2, _made);
    }

    /// <summary>
    /// Pairs each kind of damage with words the warning must contain, so the reason given is
    /// checked as well.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "another version", "another version of the game" },
        { "another rate", "another version of the game" },
        { "cut short", "bytes where its" },
        { "longer", "bytes where its" },
        { "a sample changed", "checksum" },
        { "empty", "which no clip does" },
        { "not a clip file", "another version of the game" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_stale_or_damaged_clip_is_said_made_again_and_replaced(string damage, string said)
    {
        var cache = Cache();
        var path = cache.PathOf("explosion 1");
        // Stale files are written whole under another key; for the other damages the file starts
        // out good and its bytes are changed below.
        cache.LoadOrMake("explosion 1", damage == "another version" ? Key with { version = "build 0" } : damage == "another rate" ? Key with { sampleRate = 44100 } : Key, Make(0.1f, 0.2f, 0.3f));
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, damage switch
        {
            "cut short" => bytes[..^6],
            "longer" => [.. bytes, 0, 0, 0, 0],
            "a sample changed" => Flipped(bytes, bytes.Length - 40),
            "empty" => [],
            "not a clip file" => "{\"gold\": \"3\"}"u8.ToArray(),
            _ => bytes,
        });

        var read = Cache().LoadOrMake("explosion 1", Key, Make(0.7f, 0.8f));

        Assert.Equal([0.7f, 0.8f], read);
        var warning = Assert.Single(_messages);
        Assert.Equal(LogLevel.Warning, warning.level);
        Assert.Contains(path, warning.text);
        Assert.Contains(said, warning.text);
        // Replaced: the next start reads what was made instead.
        Assert.Equal([0.7f, 0.8f], Cache().LoadOrMake("explosion 1", Key, Make(0.9f)));
        // One for the first file and one for its replacement; the last load found the replacement
        // and did not call Make(0.9f).
        Assert.Equal(2, _made);
        // The damaged file is overwritten and not set aside, unlike the entries of a wrong kind in
        // the tests below.
        Assert.Single(Directory.GetFiles(cache.folder));
    }

    [Fact]
    public void A_clip_that_cannot_be_kept_is_said_in_one_line_and_still_played()
    {
        var cache = Cache();
        // Common file systems allow at most 255 bytes in a file name, so writing this one fails
        // while the folder itself is fine.
        var name = new string('s', 300);

        Assert.Equal([0.4f], cache.LoadOrMake(name, Key, Make(0.4f)));

        var error = Assert.Single(_messages);
        Assert.Equal(LogLevel.Error, error.level);
        Assert.Contains($"The sound made for {cache.PathOf(name)} could not be kept there", error.text);
        // An empty stack trace keeps the message to the one line the player needs.
        Assert.Empty(error.stackTrace);
    }

    public static TheoryData<string> EntriesThatAreNoFolder => ["a file", "a pipe", "a link to /dev/null", "a link that leads nowhere"];

    /// <summary>Clips are made on several threads at once, as at a start: the entry is moved aside once, and said once.</summary>
    [Theory]
    [MemberData(nameof(EntriesThatAreNoFolder))]
    public void A_sounds_entry_that_is_no_folder_is_kept_aside_said_once_and_the_folder_made(string entry)
    {
        var cache = Cache();
        // Planted before the first load, since that load is what would make the folder.
        var isTheOriginal = Plant(entry, cache.folder);

        // Clip i holds the single sample i, so files mixed up between threads would show in the
        // reads below.
        Parallel.For(0, 6, i => cache.LoadOrMake($"clip {i}", Key, Make(i)));

        var warning = Assert.Single(_messages);
        Assert.Equal(LogLevel.Warning, warning.level);
        // Leaves out the new folder; exactly one other entry must remain, the one moved aside.
        var aside = Assert.Single(Directory.GetFileSystemEntries(_folder.path), path => path != cache.folder);
        Assert.Contains(cache.folder, warning.text);
        Assert.Contains(aside, warning.text);
        // Both kinds of link are reported with their target, so only the shared beginning of the
        // words is compared.
        Assert.Contains(entry.StartsWith("a link", StringComparison.Ordinal) ? "a link to" : entry, warning.text);
        isTheOriginal(aside);
        // No link target means that a real folder took the place of the entry, also where that was
        // a link.
        Assert.Null(new DirectoryInfo(cache.folder).LinkTarget);
        Assert.Equal(6, Directory.GetFiles(cache.folder).Length);
        // The next start reads every clip kept, and says nothing.
        _messages.Clear();
        for (var i = 0; i < 6; i++)
            Assert.Equal([i], Cache().LoadOrMake($"clip {i}", Key, Make(9f)));
        Assert.Empty(_messages);
        // Still six after the second round, so those clips all came from disk.
        Assert.Equal(6, _made);
    }

    [Fact]
    public void A_sounds_link_to_a_folder_elsewhere_is_the_players_choice_and_is_used()
    {
        // A link that leads to a real folder counts as a folder, unlike the links in the test
        // above, and must not be moved aside.
        Directory.CreateSymbolicLink(Cache().folder, _elsewhere.path);

        Cache().LoadOrMake("win", Key, Make(0.1f));

        Assert.Equal([0.1f], Cache().LoadOrMake("win", Key, Make(0.2f)));
        Assert.Empty(_messages);
        Assert.Equal(_elsewhere.path, new DirectoryInfo(Cache().folder).LinkTarget);
        Assert.Equal(["win.clip"], Directory.GetFiles(_elsewhere.path).Select(Path.GetFileName));
    }

    public static TheoryData<string> ClipEntriesThatAreNoFile => ["a folder", "a link to a folder", "a link to a clip elsewhere", "a link that leads nowhere"];

    [Theory]
    [MemberData(nameof(ClipEntriesThatAreNoFile))]
    public void A_clip_entry_that_is_a_folder_or_a_link_is_kept_aside_said_once_and_the_clip_kept(string entry)
    {
        var cache = Cache();
        // The entry is planted inside the sounds folder, which no load has made yet.
        Directory.CreateDirectory(cache.folder);
        var path = cache.PathOf("explosion 1");
        var isTheOriginal = Plant(entry, path);

        Assert.Equal([0.5f], cache.LoadOrMake("explosion 1", Key, Make(0.5f)));

        var warning = Assert.Single(_messages);
        Assert.Equal(LogLevel.Warning, warning.level);
        // The entry moved aside stays in the same folder under another name, next to the new clip.
        var aside = Assert.Single(Directory.GetFileSystemEntries(cache.folder), kept => kept != path);
        Assert.Contains(path, warning.text);
        Assert.Contains(aside, warning.text);
        isTheOriginal(aside);
        _messages.Clear();
        Assert.Equal([0.5f], Cache().LoadOrMake("explosion 1", Key, Make(0.9f)));
        Assert.Empty(_messages);
        Assert.Equal(1, _made);
    }

    [Fact]
    public void A_clip_entry_that_is_a_folder_is_left_as_it_is_while_the_folder_may_not_be_written()
    {
        var path = Cache().PathOf("win");
        // Creates the sounds folder along with the folder that sits where the clip would go.
        Directory.CreateDirectory(path);

        Assert.Equal([0.1f], Cache(mayWrite: false).LoadOrMake("win", Key, Make(0.1f)));

        Assert.Equal(LogLevel.Warning, Assert.Single(_messages).level);
        // Nothing was moved aside and nothing added; the samples were only handed back.
        Assert.Equal([path], Directory.GetFileSystemEntries(Cache().folder));
    }

    /// <summary>Puts the entry at <paramref name="path"/>; returns the check that what was kept aside is that original.</summary>
    private Action<string> Plant(string entry, string path)
    {
        switch (entry)
        {
            case "a file":
                File.WriteAllText(path, "not a folder");
                return aside => Assert.Equal("not a folder", File.ReadAllText(aside));
            case "a pipe":
                // Waits for the command to end, so the pipe exists before the cache looks at the
                // path.
                using (var mkfifo = Process.Start("mkfifo", path))
                    mkfifo.WaitForExit();
                // Looks at the entry without opening it: reading a pipe that nobody writes to
                // would block the test.
                return aside => Assert.True(File.Exists(aside) && new FileInfo(aside).LinkTarget is null);
            case "a folder":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "inside");
                return aside => Assert.Equal("inside", File.ReadAllText(Path.Combine(aside, "inside.txt")));
            case "a link to a folder":
                Directory.CreateSymbolicLink(path, _elsewhere.path);
                return aside =>
                {
                    // LinkTarget reads the link itself, so this shows that the link was moved and
                    // not what it points at.
                    Assert.Equal(_elsewhere.path, new FileInfo(aside).LinkTarget);
                    Assert.True(Directory.Exists(_elsewhere.path), "the link's target went with it");
                };
            case "a link to a clip elsewhere":
                var clip = Path.Combine(_elsewhere.path, "explosion-1.clip");
                File.WriteAllText(clip, "elsewhere");
                File.CreateSymbolicLink(path, clip);
                return aside =>
                {
                    Assert.Equal(clip, new FileInfo(aside).LinkTarget);
                    // The clip outside must keep its text; writing through the link would have
                    // replaced it.
                    Assert.Equal("elsewhere", File.ReadAllText(clip));
                };
            default:
                // Covers both remaining links; the nowhere target is never created, so that link
                // stays broken.
                var target = entry == "a link to /dev/null" ? "/dev/null" : Path.Combine(_elsewhere.path, "nowhere");
                File.CreateSymbolicLink(path, target);
                return aside => Assert.Equal(target, new FileInfo(aside).LinkTarget);
        }
    }

    /// <summary>
    /// Turns over one bit in the array it was given. The length stays the same, so a check of the
    /// size alone would not notice.
    /// </summary>
    private static byte[] Flipped(byte[] bytes, int at)
    {
        bytes[at] ^= 0x40;
        return bytes;
    }
}
