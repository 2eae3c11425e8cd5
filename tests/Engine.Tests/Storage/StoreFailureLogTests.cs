/*
 * Stages five failures of PreferenceStore and checks the text that reaches the logger's error
 * output. The constructor sends that output to _console and subscribes _messages, so the written
 * line and the logged message can both be examined. The theory takes the lock, brings about the
 * failure named by its row, mostly through Open, and then makes the same checks for every row.
 */
namespace Engine.Tests;

/// <summary>
/// What the store says when it cannot do what it should is foreseen: one line on the console saying what and where,
/// with no stack trace, even while a listener (the game's analytics) would have every error carry one.
/// </summary>
public sealed class StoreFailureLogTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly StringWriter _console = new();
    private readonly Logger _log;
    private readonly List<LogMessage> _messages = [];

    public StoreFailureLogTests()
    {
        _log = new Logger(output: new StringWriter(), errors: _console);
        // More than bookkeeping: with a listener attached, the test covers the case in which
        // errors might be given a stack trace.
        _log.messageReceived += _messages.Add;
    }

    public void Dispose() => _folder.Dispose();

    private string dataFolder => Path.Combine(_folder.path, "Gatewarden");

    private string profilePath => Path.Combine(dataFolder, "default.preferences.json");

    /// <summary>
    /// {profile} and {folder} are filled in by the test, because this static table cannot know the
    /// temporary path of an instance.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "a save that cannot be written", "could not be saved to {profile}" },
        { "a wipe that cannot keep its copy aside", "were not deleted: no copy of them could be kept aside at {folder}" },
        { "an unreadable profile kept aside", "The preferences at {profile} could not be read" },
        { "an unreadable profile in a store that may not write", "they are left as they are" },
        { "the data folder moved away while held", "Preferences not saved: the data folder {folder} was moved or replaced" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_foreseen_failure_of_the_store_is_one_line_of_what_and_where_with_no_stack_trace(string failure, string said)
    {
        Directory.CreateDirectory(dataFolder);
        using var held = ProfileLock.Acquire(dataFolder);
        switch (failure)
        {
            case "a save that cannot be written":
                Open(held, stagedFailure: true).SetString("gold", "1");
                break;
            case "a wipe that cannot keep its copy aside":
                File.WriteAllText(profilePath, "{\"gold\":\"1\"}");
                Open(held, stagedFailure: true).DeleteAll();
                break;
            case "an unreadable profile kept aside":
                File.WriteAllText(profilePath, "{not json");
                Open(held);
                break;
            case "an unreadable profile in a store that may not write":
                File.WriteAllText(profilePath, "{not json");
                // Opened without the lock as holder, unlike the other cases.
                PreferenceStore.ReadOnly(dataFolder, log: _log);
                break;
            default:
                // The store is opened before the move, so it starts on the folder that is really
                // held and loses it afterwards.
                var store = Open(held);
                Directory.Move(dataFolder, Path.Combine(_folder.path, "moved"));
                store.SetString("gold", "1");
                break;
        }

        var lines = _console.ToString().Split(Environment.NewLine);
        // One written line ends in a newline and so splits into two parts, the text and an empty
        // rest. A stack trace or a second error would add more.
        Assert.Equal(2, lines.Length);
        Assert.Equal("", lines[1]);
        Assert.StartsWith("[Error] ", lines[0]);
        Assert.Contains(said.Replace("{profile}", profilePath).Replace("{folder}", dataFolder), lines[0]);
        // Comparing with a one-element list checks both that there is a single error and that its
        // trace is empty.
        Assert.Equal([""], _messages.Where(m => m.level == LogLevel.Error).Select(m => m.stackTrace));
    }

    private PreferenceStore Open(ProfileLock held, bool stagedFailure = false)
    {
        var store = new PreferenceStore(dataFolder, log: _log, holder: held);
        // Set after construction, so opening the store succeeds and the exception strikes in the
        // later save or wipe.
        if (stagedFailure)
            store.beforeReplace = () => throw new IOException("no space left on device");
        return store;
    }
}
