/*
 * Joins a logger, an analytics file, a client and a service into one fixture, and removes from
 * disk what they leave behind. The constructor builds them in order of dependence, all on the same
 * logger, whose messages collect in a list. A test acts on the service, the client or
 * LogException, then reads the outcome from that list or from FileLines.
 */
using Core.Services.AppMetricaService;
using Engine;

namespace Game.Tests.Services.AppMetrica;

/// <summary>An app-metrics service over a client that writes into a folder of its own, with the log captured.</summary>
public sealed class AppMetricaTestBed : IDisposable
{
    public static readonly EventLevelStartParameters Start = new(2, "Level 2", 2, "normal", 0, false, "normal", "classic");
    public static readonly EventLevelFinishParameters Finish = new(2, "Level 2", 2, "normal", 0, false, "normal", "classic", "win", 61, 100, 1);

    public AppMetricaTestBed(AppMetricaSettings? settings = null, string? folder = null)
    {
        // A new GUID keeps beds apart on disk; passing a folder lets a test choose the path, even
        // one already in use.
        this.folder = folder ?? Path.Combine(Path.GetTempPath(), "gatewarden-analytics-" + Guid.NewGuid().ToString("N"));
        // Subscribed before the file, client and service exist, so messages logged while they are
        // constructed are captured too.
        log.messageReceived += messages.Add;
        file = new AnalyticsFile(this.folder, log);
        client = new AppMetricaClient(file, log);
        service = new AppMetricaService(settings ?? new AppMetricaSettings(), log, client);
    }

    public string folder { get; }

    public Logger log { get; } = new() { writeToConsole = false };

    public List<LogMessage> messages { get; } = [];

    public AnalyticsFile file { get; }

    public AppMetricaClient client { get; }

    public AppMetricaService service { get; }

    /// <summary>
    /// A file not yet written reads as no lines, so a test can assert that nothing was stored.
    /// </summary>
    public string[] FileLines() => File.Exists(file.path) ? File.ReadAllLines(file.path) : [];

    /// <summary>Logs an exception the way the engine does when a callback throws.</summary>
    public void LogException(string message)
    {
        try
        {
            // Thrown rather than just created, because the runtime fills in the stack trace on the
            // throw.
            throw new InvalidOperationException(message);
        }
        catch (InvalidOperationException exception)
        {
            log.Exception(exception);
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
        else if (File.Exists(folder))
        {
            // The path given to the constructor may name a plain file, which Directory.Exists
            // reports as false.
            File.Delete(folder);
        }
    }
}
