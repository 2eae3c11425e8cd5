using Ecs;
using Engine;

namespace Core;

/// <summary>
/// Logs the exceptions thrown by systems, each fault once: a system that throws the same kind of exception
/// every frame would otherwise fill the log and the analytics with one report a frame.
/// </summary>
public sealed class SystemFaultLog
{
    private readonly HashSet<(ISystem system, Type fault)> _reported = [];

    public void Report(ISystem system, string pass, Exception fault)
    {
        if (!_reported.Add((system, fault.GetType())))
            return;
        Log.Exception(fault, $"{system.GetType().Name} failed in the {pass} pass; the frame goes on without it, and this fault is not reported again");
    }
}
