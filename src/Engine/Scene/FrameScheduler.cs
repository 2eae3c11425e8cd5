namespace Engine;

/// <summary>
/// Work that waits for a later frame: calls due at a time of the frame clock (once or repeated), and steps
/// that run once a frame until they say they are done. Everything runs on the frame thread, after Update
/// and before LateUpdate, so a waiting call never holds up a frame.
/// </summary>
public sealed class FrameScheduler
{
    private readonly List<TimedCall> _timed = new();
    private List<Func<bool>> _steps = new();
    private List<Func<bool>> _stepsRunning = new();
    private readonly Logger _log;
    private readonly RepeatedFaultLog _faults;

    internal FrameScheduler(Logger log, RepeatedFaultLog faults)
    {
        _log = log;
        _faults = faults;
    }

    /// <summary>Calls <paramref name="call"/> at <paramref name="dueTime"/> and then every <paramref name="interval"/> seconds (0: once), until its owner is destroyed.</summary>
    public void At(float dueTime, Action call, float interval = 0f, Behaviour? owner = null)
    {
        ArgumentNullException.ThrowIfNull(call);
        if (!(interval >= 0f) || float.IsInfinity(interval))
            throw new ArgumentOutOfRangeException(nameof(interval), interval, "A repeat interval is 0 (once) or a positive number of seconds.");
        _timed.Add(new TimedCall(owner, call, dueTime, interval));
    }

    /// <summary>Runs <paramref name="step"/> once a frame, from the next frame on, until it returns true.</summary>
    public void EveryFrame(Func<bool> step)
    {
        ArgumentNullException.ThrowIfNull(step);
        _steps.Add(step);
    }

    /// <summary>Drops every waiting call of <paramref name="owner"/>.</summary>
    public void Cancel(Behaviour owner)
    {
        // Marked, not removed: a call may cancel while the list is being walked.
        for (var i = 0; i < _timed.Count; i++)
        {
            if (_timed[i].owner == owner)
                _timed[i] = _timed[i] with { action = null };
        }
    }

    public bool HasCalls(Behaviour owner) => !owner.isDestroyed && _timed.Exists(call => call.owner == owner && call.action is not null);

    internal void Run(float now)
    {
        RunSteps();
        RunTimed(now);
    }

    private void RunSteps()
    {
        if (_steps.Count == 0)
            return;
        // Steps added while these run wait for the next frame.
        (_steps, _stepsRunning) = (_stepsRunning, _steps);
        foreach (var step in _stepsRunning)
        {
            bool done;
            try
            {
                done = step();
            }
            catch (Exception exception)
            {
                _log.Exception(exception, "A step waiting for the frame");
                done = true;
            }
            if (!done)
                _steps.Add(step);
        }
        _stepsRunning.Clear();
    }

    private void RunTimed(float now)
    {
        if (_timed.Count == 0)
            return;
        // Calls added by a call wait for the next frame, even when they are due at once.
        var count = _timed.Count;
        for (var i = 0; i < count; i++)
        {
            var call = _timed[i];
            if (call.action is null || call.dueTime > now || call.owner is { isDestroyed: true })
                continue;
            try
            {
                call.action();
            }
            catch (Exception exception)
            {
                _faults.Report(call.action, "call", exception, call.owner is null ? "A delayed call" : $"A delayed call of {call.owner}");
            }
            if (_timed[i].action is not null)
                _timed[i] = call.interval == 0f ? call with { action = null } : call with { dueTime = call.dueTime + call.interval };
        }
        _timed.RemoveAll(static call => call.action is null || call.owner is { isDestroyed: true });
    }

    private readonly record struct TimedCall(Behaviour? owner, Action? action, float dueTime, float interval);
}
