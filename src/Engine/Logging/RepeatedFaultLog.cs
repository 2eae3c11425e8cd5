using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Logs the exceptions of code that runs again and again: a behaviour's callbacks, delayed calls, the passes of
/// the game's systems. The first fault of a kind (the same source, the same callback, the same type of exception)
/// is logged with its stack trace; after that its repeats are only counted, and the count is logged as a warning
/// at most once every <see cref="CountInterval"/> seconds. A callback that throws in every frame would otherwise
/// write a report a frame to the console and into the analytics.
/// </summary>
public sealed class RepeatedFaultLog
{
    /// <summary>Seconds of the frame clock between two counts of the same fault.</summary>
    public const float CountInterval = 5f;

    private readonly Logger _log;
    private readonly Func<float> _now;
    // Held weakly, so that what was destroyed after it failed is not kept alive by its faults.
    private readonly ConditionalWeakTable<object, Dictionary<(string callback, Type fault), Repeats>> _faultsBySource = new();

    /// <param name="now">The time in seconds by which repeats are counted.</param>
    public RepeatedFaultLog(Logger log, Func<float> now)
    {
        _log = log;
        _now = now;
    }

    /// <param name="source">What failed: the behaviour, the system, the delayed call.</param>
    /// <param name="callback">Which of its callbacks or passes failed.</param>
    /// <param name="context">Says what failed, where the log says so.</param>
    public void Report(object source, string callback, Exception fault, string context)
    {
        var faults = _faultsBySource.GetValue(source, static _ => new Dictionary<(string, Type), Repeats>());
        var now = _now();
        if (!faults.TryGetValue((callback, fault.GetType()), out var repeats))
        {
            faults.Add((callback, fault.GetType()), new Repeats(now));
            _log.Exception(fault, context);
            return;
        }

        repeats.count++;
        if (now - repeats.countedSince < CountInterval)
            return;
        _log.Warning($"{context}: {fault.GetType().Name} again, {repeats.count} more times in {now - repeats.countedSince:0} s");
        repeats.count = 0;
        repeats.countedSince = now;
    }

    private sealed class Repeats(float countedSince)
    {
        public int count;
        public float countedSince = countedSince;
    }
}
