/*
 * Plants something unusable where a preference store reads or writes, opens the store and checks
 * what is left on disk. Plant creates the obstacle and returns a check to run on the entry set
 * aside, while OpenWithin opens the store under a time limit. A second temporary folder holds a
 * file that links point to, so a write that follows a link shows up as changed text. Some cases
 * need mkfifo and /dev/zero, so the tests expect a Unix-like system.
 */
using System.Diagnostics;
using System.Text;

namespace Engine.Tests;

/// <summary>
/// What a hostile user or a broken disk can leave where the profile is read and written: the store starts fresh
/// without hanging or running out of memory, keeps every original aside untouched, and touches nothing outside its folder.
/// </summary>
public sealed class HostileProfileTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly TemporaryFolder _elsewhere = new();
    private readonly Logger _log = new() { writeToConsole = false };
    private readonly List<LogMessage> _messages = [];

    public HostileProfileTests() => _log.messageReceived += _messages.Add;

    public void Dispose()
    {
        _folder.Dispose();
        _elsewhere.Dispose();
    }

    /// <summary>
    /// Must match the file name the store uses for its default profile, or the planted entries
    /// would never be met.
    /// </summary>
    private string profilePath => Path.Combine(_folder.path, "default.preferences.json");

    private string outsideFile => Path.Combine(_elsewhere.path, "precious.txt");

    /// <summary>
    /// The names select a case in Plant. The last one has no case of its own there and is handled
    /// by the default branch.
    /// </summary>
    public static TheoryData<string> HostileProfiles => new()
    {
        "pipe", "link to a device", "link to a file elsewhere", "link to a folder elsewhere", "folder", "huge file", "invalid UTF-8",
    };

    [Theory]
    [MemberData(nameof(HostileProfiles))]
    public void A_profile_that_is_no_readable_file_is_kept_aside_untouched_and_the_store_starts_fresh(string hostile)
    {
        File.WriteAllText(outsideFile, "elsewhere");
        // Has to come before the store is opened, because opening is what reads the profile and
        // moves it aside.
        Action<string> checkKeptOriginal = Plant(hostile);

        var store = OpenWithin();
        store.SetString("gold", "1");

        // The huge and the invalid profile both contain this key, so finding it would mean part of
        // a rejected file was taken over.
        Assert.False(store.HasKey("hidden"));
        // Lists entries of every kind, since what was set aside may be a folder or a link to one,
        // which GetFiles would leave out.
        var aside = Assert.Single(Directory.GetFileSystemEntries(_folder.path, "default.preferences.unreadable-*.json"));
        checkKeptOriginal(aside);
        Assert.Contains(_messages, m => m.level == LogLevel.Error && m.text.Contains(aside));
        // A second store has only the disk to go by, so this proves the new value was really saved
        // at the profile's path.
        Assert.Equal("1", new PreferenceStore(_folder.path, log: _log).GetString("gold"));
        Assert.Equal("elsewhere", File.ReadAllText(outsideFile));
    }

    [Fact]
    public void A_link_planted_where_a_temporary_file_could_be_written_is_not_followed()
    {
        File.WriteAllText(outsideFile, "elsewhere");
        // This is the name that adding .tmp to the profile's path gives. Both saves must leave the
        // link and the file behind it as they were.
        File.CreateSymbolicLink(profilePath + ".tmp", outsideFile);

        var store = OpenWithin();
        store.SetString("gold", "7");
        store.SetString("gold", "8");

        Assert.Equal("elsewhere", File.ReadAllText(outsideFile));
        Assert.Equal("8", new PreferenceStore(_folder.path, log: _log).GetString("gold"));
        Assert.Equal(outsideFile, new FileInfo(profilePath + ".tmp").LinkTarget);
    }

    [Fact]
    public void Temporary_files_of_a_write_cut_short_are_removed_when_the_profile_is_next_read()
    {
        var store = OpenWithin();
        store.SetString("gold", "5");
        // The hook runs after the temporary file is written and before it replaces the profile.
        // The store absorbs an IOException, so the next call returns normally while the disk still
        // holds 5.
        store.beforeReplace = () => throw new IOException("staged power cut");
        store.SetString("gold", "6");
        // A leftover with valid content: its 9 must be neither read as the profile nor left in the
        // folder.
        File.WriteAllText(profilePath + ".0123456789abcdef.tmp", "{\"gold\":\"9\"}");

        Assert.Equal("5", OpenWithin().GetString("gold"));
        Assert.Equal(["default.preferences.json"], Directory.GetFiles(_folder.path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_folder_that_cannot_be_created_keeps_the_values_in_memory_and_says_so_once()
    {
        // A regular file stands where a parent folder is needed, so creating the store's folder
        // fails however often it is tried.
        var blocker = Path.Combine(_folder.path, "a-file");
        File.WriteAllText(blocker, "not a folder");
        var store = new PreferenceStore(Path.Combine(blocker, "Gatewarden"), log: _log);

        store.SetString("gold", "1");
        store.SetString("gold", "2");

        Assert.Equal("2", store.GetString("gold"));
        // Two saves failed but only one error may be logged, so a full log cannot bury other
        // messages.
        Assert.Single(_messages, m => m.level == LogLevel.Error);
        Assert.Equal("not a folder", File.ReadAllText(blocker));
    }

    private PreferenceStore OpenWithin()
    {
        // A pipe would block the read for ever; the test fails instead of hanging.
        var opening = Task.Run(() => new PreferenceStore(_folder.path, log: _log));
        // If the constructor throws, Wait passes that on as an AggregateException, so a failure is
        // told apart from a hang.
        Assert.True(opening.Wait(TimeSpan.FromSeconds(30)), "opening the store did not finish");
        return opening.Result;
    }

    /// <summary>Puts the hostile thing at the profile's path; returns the check that the kept-aside entry is that original.</summary>
    private Action<string> Plant(string hostile)
    {
        switch (hostile)
        {
            case "pipe":
                // Waits for the command to end, so the pipe exists before the store looks for it.
                using (var mkfifo = Process.Start("mkfifo", profilePath))
                    mkfifo.WaitForExit();
                // Looks only at the length, because reading the pipe would block with no writer on
                // the other end.
                return aside => Assert.Equal(0, new FileInfo(aside).Length);
            case "link to a device":
                File.CreateSymbolicLink(profilePath, "/dev/zero");
                // LinkTarget reads the link itself without following it. The device has no end, so
                // reading through the link would not finish.
                return aside => Assert.Equal("/dev/zero", new FileInfo(aside).LinkTarget);
            case "link to a file elsewhere":
                File.CreateSymbolicLink(profilePath, outsideFile);
                return aside => Assert.Equal(outsideFile, new FileInfo(aside).LinkTarget);
            case "link to a folder elsewhere":
                Directory.CreateSymbolicLink(profilePath, _elsewhere.path);
                // Checks the target folder too: moving or deleting through the link could take the
                // folder along while a link remained.
                return aside =>
                {
                    Assert.Equal(_elsewhere.path, new FileInfo(aside).LinkTarget);
                    Assert.True(Directory.Exists(_elsewhere.path), "the link's target went with it");
                };
            case "folder":
                Directory.CreateDirectory(profilePath);
                File.WriteAllText(Path.Combine(profilePath, "inside.txt"), "inside");
                return aside => Assert.Equal("inside", File.ReadAllText(Path.Combine(aside, "inside.txt")));
            case "huge file":
                // The value alone fills the limit, and the 13 bytes of JSON around it push the
                // file over. The text is otherwise valid, so size is the only ground for refusing
                // it.
                var huge = "{\"hidden\":\"" + new string('x', ProfileFileReader.MaxBytes) + "\"}";
                File.WriteAllText(profilePath, huge);
                return aside => Assert.Equal(huge, File.ReadAllText(aside));
            default:
                // The byte 0xC3 must be followed by a continuation byte, which 0x28 is not, and
                // 0xFF does not occur in UTF-8. The text around them is sound JSON, so only the
                // encoding is at fault.
                byte[] invalid = [.. Encoding.UTF8.GetBytes("{\"hidden\":\"gold "), 0xC3, 0x28, 0xFF, .. Encoding.UTF8.GetBytes("\"}")];
                File.WriteAllBytes(profilePath, invalid);
                // Compared as bytes, since decoding would replace the invalid ones and hide a
                // change.
                return aside => Assert.Equal(invalid, File.ReadAllBytes(aside));
        }
    }
}
