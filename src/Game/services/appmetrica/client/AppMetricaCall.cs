namespace Core.Services.AppMetricaService;

/// <summary>One call made on the app-metrics client, as the client kept it.</summary>
public abstract record AppMetricaCall;

public sealed record AppMetricaActivation(AppMetricaConfig configuration) : AppMetricaCall;

public sealed record AppMetricaSessionResumed : AppMetricaCall;

public sealed record AppMetricaSessionPaused : AppMetricaCall;

/// <param name="parameters">A copy, taken when the event was reported.</param>
public sealed record AppMetricaEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) : AppMetricaCall;

public sealed record AppMetricaErrorReport(string groupIdentifier, string condition, string stackTrace) : AppMetricaCall;

public sealed record AppMetricaBufferSent : AppMetricaCall;
