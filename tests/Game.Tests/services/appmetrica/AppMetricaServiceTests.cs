/*
 * Checks what AppMetricaService does with level events, pauses and logged exceptions, seen from
 * both of its outputs: the calls kept by the client and the lines of the analytics file. Each test
 * builds an AppMetricaTestBed with its own settings, acts on the service or on the log the service
 * listens to, and then reads those outputs. Building the service already records an activation, so
 * tests either skip that first call or filter the calls by type. SessionCalls and JsonText turn
 * calls and JSON values into text that can be compared.
 */
using System.Text.Json;
using Core.Services.AppMetricaService;
using static Game.Tests.Services.AppMetrica.AppMetricaTestBed;

namespace Game.Tests.Services.AppMetrica;

public sealed class AppMetricaServiceTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Building_the_service_activates_the_client_with_the_settings_and_location_tracking_off(bool locationTracking)
    {
        var settings = new AppMetricaSettings
        {
            apiKey = "key", sessionTimeoutSec = 25, logs = false, handleFirstActivationAsUpdate = true,
            statisticsSending = false, locationTracking = locationTracking,
        };
        using var bed = new AppMetricaTestBed(settings);

        var activation = Assert.IsType<AppMetricaActivation>(Assert.Single(bed.client.calls)).configuration;

        // The last expected value is false in both rows, so location tracking stays off even when
        // the settings turn it on. The other values must arrive as they were set.
        Assert.Equal(("key", 25u, false, true, false, false), (activation.ApiKey, activation.SessionTimeout, activation.Logs,
            activation.HandleFirstActivationAsUpdate, activation.StatisticsSending, activation.LocationTracking));
    }

    /// <summary>
    /// The service starts as not paused, so a first false changes nothing. In the last row true
    /// pauses, the first false resumes, the second false is ignored and the final true pauses
    /// again.
    /// </summary>
    [Theory]
    [InlineData(new bool[0], new string[0])]
    [InlineData(new[] { false }, new string[0])]
    [InlineData(new[] { true, true }, new[] { "paused" })]
    [InlineData(new[] { true, false }, new[] { "paused", "resumed" })]
    [InlineData(new[] { true, false, false, true }, new[] { "paused", "resumed", "paused" })]
    public void The_session_pauses_and_resumes_only_when_the_pause_state_changes(bool[] pauses, string[] sessionCalls)
    {
        using var bed = new AppMetricaTestBed();

        foreach (var pause in pauses)
        {
            bed.service.OnApplicationPause(pause);
        }

        Assert.Equal(sessionCalls, SessionCalls(bed.client));
    }

    [Fact]
    public void Initialising_resumes_the_session()
    {
        using var bed = new AppMetricaTestBed();

        // Resumes without a pause before it, which OnApplicationPause(false) would not do.
        bed.service.Initialize();

        Assert.Equal(["resumed"], SessionCalls(bed.client));
    }

    [Fact]
    public void A_logged_exception_is_reported_with_its_text_as_group_and_condition_and_its_stack_trace()
    {
        using var bed = new AppMetricaTestBed();

        // These three entries must not be reported, not even the plain error, since the single
        // report expected below belongs to the exception.
        bed.log.Info("info");
        bed.log.Warning("warning");
        bed.log.Error("plain error");
        bed.LogException("broken bow");

        var report = Assert.Single(bed.client.calls.OfType<AppMetricaErrorReport>());
        // The text is the exception's type name and message, and it serves as group and condition
        // alike.
        Assert.Equal("InvalidOperationException: broken bow", report.groupIdentifier);
        Assert.Equal(report.groupIdentifier, report.condition);
        Assert.Contains(nameof(AppMetricaTestBed.LogException), report.stackTrace);
        // The same report must also be the one line in the file, with the same three texts.
        var line = JsonDocument.Parse(Assert.Single(bed.FileLines())).RootElement;
        Assert.Equal(report.condition, line.GetProperty("error").GetString());
        Assert.Equal(report.condition, line.GetProperty("condition").GetString());
        Assert.Equal(report.stackTrace, line.GetProperty("stackTrace").GetString());
    }

    [Fact]
    public void With_exception_reporting_off_nothing_is_reported()
    {
        using var bed = new AppMetricaTestBed(new AppMetricaSettings { exceptionsReporting = false });

        bed.LogException("broken bow");

        Assert.Empty(bed.client.calls.OfType<AppMetricaErrorReport>());
        Assert.Empty(bed.FileLines());
    }

    [Fact]
    public void A_report_whose_write_fails_logs_a_warning_once_and_nothing_it_logs_is_reported_again()
    {
        // A file stands where the folder should be, so the folder cannot be created and the write
        // fails.
        var blocked = Path.Combine(Path.GetTempPath(), "gatewarden-blocked-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(blocked, "a file where the folder should be");
        using var bed = new AppMetricaTestBed(folder: blocked);
        // Someone who turns every warning into an exception must not start a chain of reports.
        bed.log.messageReceived += message =>
        {
            if (message.text.StartsWith("Analytics could not be written", StringComparison.Ordinal))
            {
                bed.LogException("warning turned exception");
            }
        };

        bed.LogException("broken bow");

        // The nested exception is missing from the client's reports, so it was held back there and
        // not just in the file.
        Assert.Equal("InvalidOperationException: broken bow", Assert.Single(bed.client.calls.OfType<AppMetricaErrorReport>()).condition);
        Assert.Single(bed.messages, m => m.text.StartsWith("Analytics could not be written", StringComparison.Ordinal));

        // The guard is lifted once the report is done.
        bed.LogException("second");
        Assert.Equal(2, bed.client.calls.OfType<AppMetricaErrorReport>().Count());
        // The second write fails as well, yet no second warning is logged.
        Assert.Single(bed.messages, m => m.text.StartsWith("Analytics could not be written", StringComparison.Ordinal));
    }

    [Fact]
    public void The_client_keeps_only_its_latest_calls()
    {
        using var bed = new AppMetricaTestBed(new AppMetricaSettings { statisticsSending = false });

        // A level event adds two calls, the event and the sending of the buffer, so this loop
        // makes six times as many calls as are kept.
        for (var level = 0; level < 3 * AppMetricaClient.KeptCalls; level++)
            bed.service.EventLevelStart(Start);
        bed.service.EventLevelFinish(Finish);

        Assert.Equal(AppMetricaClient.KeptCalls, bed.client.calls.Count);
        // The newest calls are at the end, so the finish event and its sending must be the last
        // two, and what was dropped came from the front.
        Assert.Equal(AppMetricaService.LevelFinishEventName, ((AppMetricaEvent)bed.client.calls[^2]).name);
        Assert.IsType<AppMetricaBufferSent>(bed.client.calls[^1]);
    }

    [Fact]
    public void Each_level_event_is_reported_by_name_with_its_parameters_and_sent_at_once()
    {
        using var bed = new AppMetricaTestBed();

        bed.service.EventLevelStart(Start);
        bed.service.EventLevelFinish(Finish);

        // Skips the activation.
        var calls = bed.client.calls.Skip(1).ToArray();
        // Each event is followed by its own sending, so the two events do not wait to be sent
        // together.
        Assert.Equal(
            ["AppMetricaEvent level_start", "AppMetricaBufferSent", "AppMetricaEvent level_finish", "AppMetricaBufferSent"],
            calls.Select(call => call is AppMetricaEvent reported ? "AppMetricaEvent " + reported.name : call.GetType().Name));
        Assert.Equal(Start.Parameters, ((AppMetricaEvent)calls[0]).parameters);
        Assert.Equal(Finish.Parameters, ((AppMetricaEvent)calls[2]).parameters);
    }

    /// <summary>
    /// The twelve rows name the twelve parameters of a finish event with the JSON kind expected for
    /// each, so a number written as a string would fail.
    /// </summary>
    [Theory]
    [InlineData("level_number", JsonValueKind.Number)]
    [InlineData("level_name", JsonValueKind.String)]
    [InlineData("level_count", JsonValueKind.Number)]
    [InlineData("level_diff", JsonValueKind.String)]
    [InlineData("level_loop", JsonValueKind.Number)]
    [InlineData("level_random", JsonValueKind.False)]
    [InlineData("level_type", JsonValueKind.String)]
    [InlineData("game_mode", JsonValueKind.String)]
    [InlineData("result", JsonValueKind.String)]
    [InlineData("time", JsonValueKind.Number)]
    [InlineData("progress", JsonValueKind.Number)]
    [InlineData("continue", JsonValueKind.Number)]
    public void The_analytics_file_keeps_each_level_event_on_one_line_with_the_value_kinds_of_its_parameters(string key, JsonValueKind kind)
    {
        using var bed = new AppMetricaTestBed();

        bed.service.EventLevelStart(Start);
        bed.service.EventLevelFinish(Finish);

        var lines = bed.FileLines().Select(line => JsonDocument.Parse(line).RootElement).ToArray();
        Assert.Equal(["level_start", "level_finish"], lines.Select(line => line.GetProperty("event").GetString()));
        var finish = lines[1].GetProperty("parameters");
        // The exact count shows that the file holds no parameter beyond those in the rows.
        Assert.Equal(12, finish.EnumerateObject().Count());
        Assert.Equal(kind, finish.GetProperty(key).ValueKind);
        // Compares the text of the value in memory with the text read back, so both the kind and
        // the content must survive.
        Assert.Equal(Finish.Parameters[key].ToString(), JsonText(finish.GetProperty(key)));
        // A start event lacks the last four rows: result, time, progress and continue.
        Assert.Equal(8, lines[0].GetProperty("parameters").EnumerateObject().Count());
    }

    [Fact]
    public void With_statistics_sending_off_reports_stay_in_memory()
    {
        using var bed = new AppMetricaTestBed(new AppMetricaSettings { statisticsSending = false });

        bed.service.EventLevelStart(Start);
        bed.LogException("broken bow");

        Assert.Single(bed.client.calls.OfType<AppMetricaEvent>());
        Assert.Single(bed.client.calls.OfType<AppMetricaErrorReport>());
        // The client still has both calls, so the setting stops the file from being written but
        // not the reporting in memory.
        Assert.False(File.Exists(bed.file.path));
    }

    [Fact]
    public void The_API_key_appears_in_no_log_line_no_report_and_not_in_the_analytics_file()
    {
        const string key = "c0ffee-7e57-4bad-key";
        // Turning the logs on makes the client write its own lines, which gives the key one more
        // way out to check.
        using var bed = new AppMetricaTestBed(new AppMetricaSettings { apiKey = key, logs = true });

        bed.service.Initialize();
        // The key is placed inside the level name and stands alone as the difficulty, so it has to
        // be taken out both within a longer text and as a whole value.
        bed.service.EventLevelStart(new EventLevelStartParameters(1, "level " + key, 1, key, 0, true, "normal", "classic"));
        bed.service.OnApplicationPause(true);
        // Puts the key into an exception text, which reaches the log, the client's report and the
        // file.
        bed.LogException("request with key " + key + " refused");
        bed.service.SendEventsBuffer();

        // The client logged its own lines: the key is in none of them, nor in any other output.
        Assert.Contains(bed.messages, m => m.text.StartsWith("AppMetrica: ", StringComparison.Ordinal));
        // Covers the logged exception itself, so the key must be gone by the time listeners of the
        // log receive the message.
        Assert.DoesNotContain(bed.messages, m => m.text.Contains(key) || m.stackTrace.Contains(key));
        var report = Assert.Single(bed.client.calls.OfType<AppMetricaErrorReport>());
        Assert.DoesNotContain(key, report.groupIdentifier + report.condition + report.stackTrace);
        Assert.DoesNotContain(bed.client.calls.OfType<AppMetricaEvent>().SelectMany(e => e.parameters), p => p.Value.ToString()!.Contains(key));
        // Joining calls ToString on every recorded call, including the activation, whose
        // configuration was built with the key.
        Assert.DoesNotContain(key, string.Join("\n", bed.client.calls));
        // The start event and the exception make two lines, so the next check does not pass merely
        // because the file is empty.
        Assert.Equal(2, bed.FileLines().Length);
        Assert.DoesNotContain(key, File.ReadAllText(bed.file.path));
    }

    /// <summary>
    /// Calls that do not concern the session become null, and OfType drops them while keeping the
    /// order.
    /// </summary>
    private static IEnumerable<string> SessionCalls(AppMetricaClient client) =>
        client.calls.Select(call => call switch
        {
            AppMetricaSessionPaused => "paused",
            AppMetricaSessionResumed => "resumed",
            _ => null,
        }).OfType<string>();

    /// <summary>
    /// Gives the text that ToString gives for the value in memory. JSON writes false in small
    /// letters where .NET writes "False", so the two truth values are mapped by hand, while numbers
    /// keep their raw text.
    /// </summary>
    private static string JsonText(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.False => "False",
        JsonValueKind.True => "True",
        _ => value.GetRawText(),
    };
}
