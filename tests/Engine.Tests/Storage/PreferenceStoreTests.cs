/*
 * Checks that preferences survive from one run to the next, and what the store leaves on disk when
 * values are wiped, a save is cut short or a file cannot be read. Opening a second store on the
 * same folder stands for a restart, because the new one knows only what was saved. Log messages
 * are collected so that tests can check that the user is told where a copy went. The temporary
 * folder lasts for one test and is removed by Dispose.
 */
namespace Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly Logger _log = new() { writeToConsole = false };
    private readonly List<LogMessage> _messages = new();

    public PreferenceStoreTests() => _log.messageReceived += _messages.Add;

    public void Dispose() => _folder.Dispose();

    private PreferenceStore Open(string profile = "default") => new(_folder.path, profile, _log);

    /// <summary>
    /// A type of its own, so the test can tell its staged failure from a real one. SetString lets
    /// it through to the caller, as the end of a process would cut the save off.
    /// </summary>
    private sealed class StagedCrash : Exception;

    [Fact]
    public void Values_written_by_one_run_are_read_back_by_the_next()
    {
        var store = Open();
        // The value is itself JSON, so its quotes must be escaped in the file. The next pair adds
        // non-ASCII text in the key and a line break in the value.
        store.SetString("playerData", "{\"Core.Components.PlayerMoneyComponent\":120}");
        store.SetString("Привет", "мир \"в кавычках\"\n");

        var next = Open();

        Assert.Equal("{\"Core.Components.PlayerMoneyComponent\":120}", next.GetString("playerData"));
        Assert.Equal("мир \"в кавычках\"\n", next.GetString("Привет"));
        Assert.Equal("fallback", next.GetString("missing", "fallback"));
        Assert.Equal("", next.GetString("missing"));
    }

    [Fact]
    public void Profiles_are_kept_in_separate_files()
    {
        Open("alice").SetString("gold", "5");

        Assert.False(Open("bob").HasKey("gold"));
        Assert.Equal("5", Open("alice").GetString("gold"));
    }

    [Fact]
    public void Deleting_everything_is_saved_too()
    {
        var store = Open();
        store.SetString("a", "1");
        store.DeleteAll();

        // A fresh store must not see the key: the wipe has to reach the disk by itself, with no
        // later save to carry it.
        Assert.False(Open().HasKey("a"));
    }

    [Fact]
    public void Deleting_everything_keeps_a_copy_of_what_was_there_aside_and_says_where()
    {
        var store = Open();
        store.SetString("gold", "120");
        store.DeleteAll();
        // Saved after the wipe so that the profile and the copy differ; a copy that was still
        // linked to the profile would now read 3.
        store.SetString("gold", "3");

        var copy = Assert.Single(Directory.GetFiles(_folder.path, "default.preferences.deleted-*.json"));
        // Placing the copy under another profile's file name shows it is a complete profile that a
        // user can restore by hand.
        File.Copy(copy, Path.Combine(_folder.path, "restored.preferences.json"));
        Assert.Equal("120", Open("restored").GetString("gold"));
        Assert.Contains(_messages, m => m.level == LogLevel.Warning && m.text.Contains(copy));
        Assert.Equal("3", Open().GetString("gold"));
    }

    /// <summary>
    /// The first name is a different kind of copy. The other two match the search pattern for wiped
    /// copies, one without a timestamp and one with a date far ahead, so a cleanup by pattern or by
    /// name order alone would touch them or count them among the newest.
    /// </summary>
    [Theory]
    [InlineData("default.preferences.unreadable-20260101-000000-000.json")]
    [InlineData("default.preferences.deleted-by-hand.json")]
    [InlineData("default.preferences.deleted-99991231-235959-999.json")]
    public void Only_the_newest_copies_of_wiped_values_are_kept_and_no_other_file_is_touched(string planted)
    {
        var plantedPath = Path.Combine(_folder.path, planted);
        File.WriteAllText(plantedPath, "{kept");
        var store = Open();
        // Seven wipes within a few milliseconds: several share a timestamp and differ by their number only.
        for (var wipe = 1; wipe <= 7; wipe++)
        {
            store.SetString("gold", wipe.ToString(System.Globalization.CultureInfo.InvariantCulture));
            store.DeleteAll();
        }

        // The file list is complete before ReadGold writes its own file, and that name does not
        // match the pattern. Sorting as text works because the values have one digit.
        var kept = Directory.GetFiles(_folder.path, "default.preferences.deleted-*.json")
            .Where(copy => copy != plantedPath).Select(ReadGold).Order();
        Assert.Equal(["3", "4", "5", "6", "7"], kept);
        Assert.Equal("{kept", File.ReadAllText(plantedPath));
    }

    /// <summary>
    /// A store finds its file by profile name, so the copy is first placed under a name it can
    /// open. Overwriting is needed because the method runs once per copy.
    /// </summary>
    private string ReadGold(string copy)
    {
        var restored = Path.Combine(_folder.path, "restored.preferences.json");
        File.Copy(copy, restored, overwrite: true);
        return Open("restored").GetString("gold");
    }

    [Fact]
    public void A_crash_between_writing_the_temporary_file_and_the_rename_keeps_the_last_saved_values()
    {
        var store = Open();
        store.SetString("gold", "100");
        // Throws when the new values are in the temporary file but the profile has not yet been
        // replaced, so 999 must not show after the restart.
        store.beforeReplace = () => throw new StagedCrash();

        Assert.Throws<StagedCrash>(() => store.SetString("gold", "999"));

        var afterRestart = Open();
        Assert.Equal("100", afterRestart.GetString("gold"));
        // Whatever the interrupted save left behind must not stop later saves.
        afterRestart.SetString("gold", "150");
        Assert.Equal("150", Open().GetString("gold"));
    }

    /// <summary>
    /// The cases are broken syntax, a list at the top level, a value that is not a string, a bare
    /// null and a repeated key. The last three are valid JSON syntax but must be refused all the
    /// same, not read in part.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[\"a\", \"b\"]")]
    [InlineData("{\"gold\": 5}")]
    [InlineData("null")]
    [InlineData("{\"gold\":\"5\",\"gold\":\"5000\"}")]
    public void An_unreadable_file_is_kept_aside_and_logged_and_the_store_starts_fresh(string content)
    {
        var path = Path.Combine(_folder.path, "default.preferences.json");
        File.WriteAllText(path, content);

        var store = Open();
        store.SetString("gold", "1");

        var aside = Assert.Single(Directory.GetFiles(_folder.path, "default.preferences.unreadable-*.json"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal("1", Open().GetString("gold"));
        Assert.Contains(_messages, m => m.level == LogLevel.Error && m.text.Contains(aside));
    }

    /// <summary>
    /// The second row has an unreadable profile, which an ordinary store would move aside. A
    /// read-only one must leave it in place and answer as if empty.
    /// </summary>
    [Theory]
    [InlineData("{\"gold\":\"5\"}", "5")]
    [InlineData("{not json", "")]
    public void A_read_only_store_reads_what_is_saved_and_writes_moves_or_deletes_nothing(string saved, string gold)
    {
        File.WriteAllText(Path.Combine(_folder.path, "default.preferences.json"), saved);
        // An ordinary store removes such a leftover when it reads the profile, so it must still be
        // here at the end.
        File.WriteAllText(Path.Combine(_folder.path, "default.preferences.json.0123456789abcdef.tmp"), "{}");
        var before = FolderContents();

        var store = PreferenceStore.ReadOnly(_folder.path, log: _log);
        Assert.Equal(gold, store.GetString("gold"));
        store.SetString("gold", "6");
        store.DeleteAll();
        store.SetString("gems", "1");

        // Changes still work in memory for this store, although none of them reaches the folder.
        Assert.Equal("1", store.GetString("gems"));
        Assert.Equal(before, FolderContents());
    }

    /// <summary>
    /// Sorted, because the order in which files are listed is not guaranteed. Tuples compare by
    /// value, so a changed name, text or number of files shows up.
    /// </summary>
    private List<(string Name, string Text)> FolderContents() =>
        Directory.GetFiles(_folder.path).Order().Select(path => (Path.GetFileName(path), File.ReadAllText(path))).ToList();

    [Fact]
    public void A_missing_file_is_a_fresh_start_that_creates_the_folder_on_the_first_save()
    {
        // Two folder levels are missing, so the first save has to create the whole path and not
        // just the last part.
        var nested = Path.Combine(_folder.path, "not", "yet");
        var store = new PreferenceStore(nested, "default", _log);

        Assert.False(store.HasKey("gold"));
        store.SetString("gold", "3");
        Assert.Equal("3", new PreferenceStore(nested, "default", _log).GetString("gold"));
    }

    /// <summary>
    /// The cases are an empty name, a path that climbs out, a space, and names that Windows
    /// reserves for devices in any letter case. They are refused when the store is opened, before a
    /// value can be saved.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("../escape")]
    [InlineData("a b")]
    [InlineData("con")]
    [InlineData("NUL")]
    [InlineData("Com1")]
    [InlineData("lpt9")]
    public void A_profile_name_cannot_leave_the_folder(string profile)
    {
        Assert.Throws<ArgumentException>(() => Open(profile));
    }
}
