/*
 * Checks how AnalyticsFile treats the path it writes to: a link or pipe in its place, a file that
 * reaches its size cap, and a data folder that the preference store does or does not hold. The
 * first test goes through the service, the other two call AnalyticsFile directly. They work on
 * real files in the folder of an AppMetricaTestBed and read the bed's log messages for warnings.
 * The pipe case calls mkfifo from libc, so it needs a system that has it.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using Core.Services.AppMetricaService;
using static Game.Tests.Services.AppMetrica.AppMetricaTestBed;

namespace Game.Tests.Services.AppMetrica;

/// <summary>
/// The analytics file on the device: never written through a link or into what is no ordinary file, and never
/// larger than its cap, with the lines before kept in one older file.
/// </summary>
public sealed class AnalyticsFileTests
{
    /// <summary>
    /// The second value is a part of the warning expected for that kind.
    /// </summary>
    public static TheoryData<string, string> NoOrdinaryFiles => new()
    {
        { "link", "is a link" },
        { "pipe", "is not an ordinary file" },
    };

    [Theory]
    [MemberData(nameof(NoOrdinaryFiles))]
    public async Task An_analytics_file_that_is_no_ordinary_file_is_never_written_and_that_is_said_once(string kind, string reason)
    {
        using var bed = new AppMetricaTestBed();
        var elsewhere = Path.Combine(Path.GetTempPath(), "gatewarden-elsewhere-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(elsewhere, "precious\n");
        // The folder has to exist before a link or pipe can be placed in it under the file's name.
        Directory.CreateDirectory(bed.folder);
        // For the pipe, "600" is read as octal, which gives its owner the right to read and write.
        // A result of zero means that mkfifo succeeded.
        if (kind == "link")
            File.CreateSymbolicLink(bed.file.path, elsewhere);
        else
            Assert.Equal(0, MakeFifo(bed.file.path, Convert.ToUInt32("600", 8)));
        try
        {
            // Writing into a pipe that nobody reads would wait for ever.
            var reports = Task.Run(() =>
            {
                bed.service.EventLevelStart(Start);
                bed.service.EventLevelFinish(Finish);
                bed.LogException("broken bow");
            });
            // If a report does block on the pipe, the wait ends with a timeout and the test fails
            // instead of hanging.
            await reports.WaitAsync(TimeSpan.FromSeconds(30));

            Assert.Equal("precious\n", File.ReadAllText(elsewhere));
            // Three reports were made, so one matching warning shows that the later two stayed
            // quiet.
            Assert.Single(bed.messages, m => m.level == Engine.LogLevel.Warning && m.text.Contains(reason));
            // The link must still point to its target, and so must not have been replaced by a new
            // file. For a pipe LinkTarget is null.
            Assert.Equal(kind == "link" ? elsewhere : null, new FileInfo(bed.file.path).LinkTarget);
            // Nothing was moved aside or created next to it either.
            Assert.Equal([bed.file.path], Directory.GetFileSystemEntries(bed.folder));
        }
        finally
        {
            // A report that is still blocked after a timeout would keep its thread, so it is
            // released here.
            if (kind == "pipe")
                UnblockWriters(bed.file.path);
            File.Delete(elsewhere);
        }
    }

    [Fact]
    public void A_full_analytics_file_is_moved_aside_over_the_older_one_and_started_afresh()
    {
        using var bed = new AppMetricaTestBed();
        const int cap = 2048;
        // The small cap makes a hundred short lines overflow the file more than once.
        var file = new AnalyticsFile(bed.folder, bed.log, cap);
        var parameters = new List<KeyValuePair<string, object>> { new("n", 0) };

        for (var n = 0; n < 100; n++)
        {
            parameters[0] = new("n", n);
            file.AppendEvent("level_start", parameters);
        }

        Assert.Equal([file.olderPath, file.path], Directory.GetFiles(bed.folder).Order(StringComparer.Ordinal));
        // The older file must be at least half full, here 1024 bytes, so it was not moved aside
        // long before the cap was reached.
        Assert.InRange(new FileInfo(file.olderPath).Length, cap / 2, cap);
        Assert.InRange(new FileInfo(file.path).Length, 1, cap);
        var numbers = File.ReadAllLines(file.olderPath).Concat(File.ReadAllLines(file.path))
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("parameters").GetProperty("n").GetInt32()).ToArray();
        // Read older file first, the numbers must run without a gap up to 99. If 30 lines were
        // kept, they would have to be 70 to 99, so just the earliest lines may be lost.
        Assert.Equal(Enumerable.Range(100 - numbers.Length, numbers.Length), numbers);
        // Moving a full file aside is normal work and must not raise a warning.
        Assert.DoesNotContain(bed.messages, m => m.level != Engine.LogLevel.Info);
    }

    [Theory]
    [InlineData("held", true)]
    [InlineData("read-only", false)]
    [InlineData("moved away while held", false)]
    public void Beside_the_preferences_analytics_are_written_only_while_their_store_holds_the_folder(string how, bool written)
    {
        using var bed = new AppMetricaTestBed();
        var movedTo = bed.folder + "-moved";
        // The lock is taken in all three cases, but only the writable store is given it as its
        // holder.
        using var held = Engine.ProfileLock.Acquire(bed.folder);
        var preferences = how == "read-only"
            ? Engine.PreferenceStore.ReadOnly(bed.folder, log: bed.log)
            : new Engine.PreferenceStore(bed.folder, log: bed.log, holder: held);
        // The lock is still held, but the folder's path no longer leads to the folder it was taken
        // on.
        if (how == "moved away while held")
            Directory.Move(bed.folder, movedTo);
        try
        {
            var file = AnalyticsFile.Beside(preferences, bed.log);

            file.AppendEvent("level_start", [new("n", 1)]);
            file.AppendError("broken bow", "condition", "stack");
            file.AppendEvent("level_finish", [new("n", 2)]);

            Assert.Equal(written ? 3 : 0, bed.FileLines().Length);
            // Matters for the moved folder, where the lines must not turn up either. In the other
            // two cases that path does not exist.
            Assert.False(File.Exists(Path.Combine(movedTo, AnalyticsFile.FileName)));
            var warnings = bed.messages.Where(m => m.level == Engine.LogLevel.Warning).ToList();
            // Three refused writes give one warning together.
            Assert.Equal(written ? 0 : 1, warnings.Count);
            Assert.All(warnings, m => Assert.Contains("does not hold the data folder", m.text));
        }
        finally
        {
            if (Directory.Exists(movedTo))
                Directory.Delete(movedTo, recursive: true);
        }
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, uint mode);

    // A writer that waits for a reader is let go by one that opens the pipe for reading and writing, which never waits.
    private static void UnblockWriters(string path) => new FileStream(path, FileMode.Open, FileAccess.ReadWrite).Dispose();
}
