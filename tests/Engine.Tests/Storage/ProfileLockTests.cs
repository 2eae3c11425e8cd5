/*
 * Exercises ProfileLock on real folders and links, together with PreferenceStore, which is handed
 * the lock as its holder. A test acquires the lock, disturbs either the entries inside the folder
 * or the folder itself, and then checks isHeld, a further Acquire, what is on disk and which
 * errors were logged. Reach lays out the data folder, directly or behind a link; Moved, Deleted
 * and Retargeted replace it; Tamper works on the lock files inside it. Errors are counted from
 * _messages, which the logger's event fills.
 */
namespace Engine.Tests;

/// <summary>The data folder's lock: one holder at a time, whatever is done to the entries of the folder.</summary>
public sealed class ProfileLockTests : IDisposable
{
    // The lock file of earlier versions, and the one Windows holds.
    private static readonly string[] LockFileNames = ["default.preferences.lock", LockFile.FileName];

    /// <summary>
    /// Locked directly in the tests about its entries; in the tests that use Reach it holds nothing
    /// but the links.
    /// </summary>
    private readonly TemporaryFolder _folder = new();
    /// <summary>
    /// Whatever must lie outside _folder goes here: link targets, the real data folders and the
    /// places they are moved to.
    /// </summary>
    private readonly TemporaryFolder _elsewhere = new();
    private readonly Logger _log = new() { writeToConsole = false };
    private readonly List<LogMessage> _messages = [];

    /// <summary>
    /// xUnit makes a new instance for each test case, so the list starts empty and the counts below
    /// cover one case.
    /// </summary>
    public ProfileLockTests() => _log.messageReceived += _messages.Add;

    public void Dispose()
    {
        _folder.Dispose();
        _elsewhere.Dispose();
    }

    [Fact]
    public void A_held_folder_cannot_be_taken_again_until_it_is_released()
    {
        var first = ProfileLock.Acquire(_folder.path);

        var refused = Assert.Throws<ProfileInUseException>(() => ProfileLock.Acquire(_folder.path));
        Assert.Contains("in use by another running copy", refused.Message);
        // Granted while the first lock is still held: the refusal goes by folder, not by process.
        ProfileLock.Acquire(_elsewhere.path).Dispose();

        first.Dispose();
        ProfileLock.Acquire(_folder.path).Dispose();
    }

    /// <summary>
    /// The flag says whether the tampering comes before the first Acquire. The folder row needs
    /// true, since Directory.CreateDirectory throws where a file of that name already exists.
    /// </summary>
    public static TheoryData<string, bool> Tamperings => new()
    {
        { "lock file removed", false },
        { "lock file swapped for a link", false },
        { "lock file swapped for a folder", false },
        { "a folder where the lock file goes", true },
    };

    [Theory]
    [MemberData(nameof(Tamperings))]
    public void Nothing_done_to_the_entries_of_the_folder_lets_a_second_holder_in(string tampering, bool beforeTheFirst)
    {
        if (beforeTheFirst)
            Tamper(tampering);
        // In the folder row both lock names are already taken by directories here, and the lock
        // must be granted all the same.
        using var first = ProfileLock.Acquire(_folder.path);
        if (!beforeTheFirst)
            Tamper(tampering);

        Assert.Throws<ProfileInUseException>(() => ProfileLock.Acquire(_folder.path));
        Assert.True(first.isHeld);
    }

    [Fact]
    public void A_link_planted_as_the_lock_is_not_followed()
    {
        // Never created, so the links dangle. Opening one of them for creation would make this
        // file, which is how a followed link shows.
        var target = Path.Combine(_elsewhere.path, "not-yet");
        foreach (var name in LockFileNames)
            File.CreateSymbolicLink(Path.Combine(_folder.path, name), target);

        using var held = ProfileLock.Acquire(_folder.path);

        Assert.False(File.Exists(target));
    }

    /// <summary>
    /// First how the data folder is reached (see Reach), then how it is replaced. "as written" has
    /// no row for a turned link because no link is involved.
    /// </summary>
    public static TheoryData<string, string> Replacements => new()
    {
        { "as written", "moved away" },
        { "as written", "deleted" },
        { "through a link at it", "moved away" },
        { "through a link at it", "deleted" },
        { "through a link at it", "the link turned to another folder" },
        { "through a link at a folder above it", "moved away" },
        { "through a link at a folder above it", "deleted" },
        { "through a link at a folder above it", "the link turned to another folder" },
    };

    [Theory]
    [MemberData(nameof(Replacements))]
    public void A_folder_replaced_while_held_is_no_longer_held_and_the_store_writes_nothing_into_the_new_one(string reached, string howReplaced)
    {
        var (dataFolder, realFolder) = Reach(reached);
        var movedTo = Path.Combine(_elsewhere.path, "moved");
        using var first = ProfileLock.Acquire(dataFolder);
        var store = new PreferenceStore(dataFolder, log: _log, holder: first);
        store.SetString("gold", "1");

        // Yields the folder that still has the first save, or null when it was deleted. The last
        // arm turns the link itself, which is either the data folder's path or the parent of it.
        var keptAt = howReplaced switch
        {
            "moved away" => Moved(realFolder, movedTo),
            "deleted" => Deleted(realFolder),
            _ => Retargeted(reached == "through a link at it" ? dataFolder : Path.GetDirectoryName(dataFolder)!, realFolder),
        };
        // Puts an empty folder back where the moved or deleted one was. After a turned link the
        // real folder still stands and this does nothing.
        Directory.CreateDirectory(realFolder);
        // Must succeed although first has not been disposed: its hold went with the old folder.
        using var second = ProfileLock.Acquire(dataFolder);
        store.SetString("gold", "2");
        store.DeleteAll();
        store.SetString("gold", "3");

        Assert.False(first.isHeld);
        // Looks at all entries, so a temporary file or a copy set aside by DeleteAll would fail it
        // just as a saved profile would.
        Assert.Empty(Directory.GetFileSystemEntries(dataFolder).Select(Path.GetFileName));
        // The store goes on serving values from memory after it stops writing, and its three
        // refused writes give one error between them.
        Assert.Equal("3", store.GetString("gold"));
        Assert.Single(_messages, m => m.level == LogLevel.Error && m.text.Contains("no longer holds it"));
        if (keptAt is not null)
            Assert.Equal("1", new PreferenceStore(keptAt, log: _log).GetString("gold"));
    }

    private static string Moved(string folder, string to)
    {
        Directory.Move(folder, to);
        return to;
    }

    private static string? Deleted(string folder)
    {
        Directory.Delete(folder, recursive: true);
        return null;
    }

    // The link is pointed at a new place; the folder it led to stays where it was. Returns the held folder.
    private string Retargeted(string link, string heldFolder)
    {
        var target = new DirectoryInfo(link).LinkTarget!;
        // A link to ".../big disk" is turned to ".../other disk/big disk". That new place has no
        // "Gatewarden" in it, so the second Acquire creates the data folder there.
        var turnedTo = Path.Combine(_elsewhere.path, "other disk", Path.GetFileName(target));
        Directory.CreateDirectory(turnedTo);
        File.Delete(link);
        Directory.CreateSymbolicLink(link, turnedTo);
        return heldFolder;
    }

    [Fact]
    public void A_folder_replaced_after_a_failed_save_is_said_as_well_and_each_failure_only_once()
    {
        var dataFolder = Path.Combine(_elsewhere.path, "Gatewarden");
        // Nothing has made the folder yet; Acquire creates it.
        using var first = ProfileLock.Acquire(dataFolder);
        var store = new PreferenceStore(dataFolder, log: _log, holder: first);
        // A directory standing at the profile's own path makes the next two saves fail, which must
        // be logged once.
        Directory.CreateDirectory(store.filePath);
        store.SetString("gold", "1");
        store.SetString("gold", "2");

        // From here the failure is of another kind, so it is logged once more, despite the earlier
        // error.
        Directory.Move(dataFolder, Path.Combine(_elsewhere.path, "moved"));
        store.SetString("gold", "3");
        store.SetString("gold", "4");

        Assert.Single(_messages, m => m.level == LogLevel.Error && m.text.Contains("could not be saved"));
        Assert.Single(_messages, m => m.level == LogLevel.Error && m.text.Contains("no longer holds it"));
    }

    [Theory]
    [InlineData("{not json", "")]
    [InlineData("{\"gold\":\"5\"}", "5")]
    public void A_store_opened_on_a_folder_replaced_since_it_was_locked_reads_it_and_changes_nothing_in_it(string saved, string gold)
    {
        var dataFolder = Path.Combine(_elsewhere.path, "Gatewarden");
        using var first = ProfileLock.Acquire(dataFolder);
        // The lock stays with the moved folder; the one created next has the same path but was
        // never locked.
        Directory.Move(dataFolder, Path.Combine(_elsewhere.path, "moved"));
        Directory.CreateDirectory(dataFolder);
        File.WriteAllText(Path.Combine(dataFolder, "default.preferences.json"), saved);
        // A leftover temporary file beside the profile. The comparison at the end requires that
        // opening the store does not clear it away.
        File.WriteAllText(Path.Combine(dataFolder, "default.preferences.json.0123456789abcdef.tmp"), "{}");
        var before = Contents(dataFolder);

        var store = new PreferenceStore(dataFolder, log: _log, holder: first);
        Assert.Equal(gold, store.GetString("gold"));
        store.SetString("gold", "6");
        store.DeleteAll();

        Assert.Equal(before, Contents(dataFolder));
    }

    /// <summary>
    /// Sorted by path, so two snapshots compare equal whatever order the file system lists them in.
    /// Subfolders are not covered.
    /// </summary>
    private static List<(string Name, string Text)> Contents(string folder) =>
        Directory.GetFiles(folder).Order().Select(path => (Path.GetFileName(path), File.ReadAllText(path))).ToList();

    public static TheoryData<string> WaysToTheFolder => new() { "as written", "through a link at it", "through a link at a folder above it" };

    [Theory]
    [MemberData(nameof(WaysToTheFolder))]
    public void Entries_added_to_and_removed_from_the_held_folder_leave_it_held_and_the_saves_going_on(string reached)
    {
        var (dataFolder, realFolder) = Reach(reached);
        var links = Links();
        using var held = ProfileLock.Acquire(dataFolder);
        var store = new PreferenceStore(dataFolder, log: _log, holder: held);
        store.SetString("gold", "1");

        File.WriteAllText(Path.Combine(dataFolder, "added.txt"), "");
        Directory.CreateDirectory(Path.Combine(dataFolder, "added"));
        store.SetString("gold", "2");
        File.Delete(Path.Combine(dataFolder, "added.txt"));
        store.DeleteAll();
        store.SetString("gold", "3");

        Assert.True(held.isHeld);
        // A fresh store opened on the real path has to read the value from disk, which proves the
        // saves went through the link.
        Assert.Equal("3", new PreferenceStore(realFolder, log: _log).GetString("gold"));
        // DeleteAll sets one copy aside; the ordinary saves around it add none.
        Assert.Single(Directory.GetFiles(realFolder, "default.preferences.deleted-*.json"));
        Assert.DoesNotContain(_messages, m => m.level == LogLevel.Error);
        // Compares the targets as well, so a save that replaced a link by a real folder would be
        // noticed.
        Assert.Equal(links, Links());
    }

    // The data folder as the game is given it, and where it really is: players move it to another disk behind a link.
    private (string DataFolder, string RealFolder) Reach(string reached)
    {
        // The linked cases lie one level deeper, so that a link to the parent leads to "big disk"
        // and not to the whole of _elsewhere.
        var realFolder = Path.Combine(_elsewhere.path, reached == "as written" ? "" : "big disk", "Gatewarden");
        Directory.CreateDirectory(realFolder);
        switch (reached)
        {
            case "through a link at it":
                var link = Path.Combine(_folder.path, "Gatewarden");
                Directory.CreateSymbolicLink(link, realFolder);
                return (link, realFolder);
            case "through a link at a folder above it":
                var share = Path.Combine(_folder.path, "share");
                Directory.CreateSymbolicLink(share, Path.GetDirectoryName(realFolder)!);
                return (Path.Combine(share, "Gatewarden"), realFolder);
            default:
                return (realFolder, realFolder);
        }
    }

    private List<(string Link, string? Target)> Links() =>
        Directory.GetFileSystemEntries(_folder.path).Select(entry => (entry, new FileInfo(entry).LinkTarget)).ToList();

    [Fact]
    public void A_folder_that_cannot_be_created_is_an_IO_failure_not_a_held_profile()
    {
        // A file in the place of the parent directory makes creating the data folder impossible.
        var blocker = Path.Combine(_folder.path, "a-file");
        File.WriteAllText(blocker, "");

        // ThrowsAny accepts subclasses of IOException too, so the type check after it is what
        // tells this failure from a held profile.
        var failure = Assert.ThrowsAny<IOException>(() => ProfileLock.Acquire(Path.Combine(blocker, "Gatewarden")));
        Assert.IsNotType<ProfileInUseException>(failure);
    }

    private void Tamper(string tampering)
    {
        var outside = Path.Combine(_elsewhere.path, "outside");
        foreach (var path in LockFileNames.Select(name => Path.Combine(_folder.path, name)))
        {
            if (tampering == "a folder where the lock file goes")
            {
                Directory.CreateDirectory(path);
                continue;
            }
            // A lock file name that is not in use is left alone; swapping applies to the files
            // Acquire has really made.
            if (!File.Exists(path))
                continue;
            // The name must be free before a link or a folder can take it. For "lock file removed"
            // the work ends here.
            File.Delete(path);
            if (tampering == "lock file swapped for a link")
                File.CreateSymbolicLink(path, outside);
            else if (tampering == "lock file swapped for a folder")
                Directory.CreateDirectory(path);
        }
    }
}
