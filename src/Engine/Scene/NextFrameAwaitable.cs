using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>What <c>await Time.NextFrame()</c> waits on: the rest of the method runs in the next frame, on the frame thread.</summary>
public readonly struct NextFrameAwaitable : INotifyCompletion
{
    private readonly FrameScheduler _scheduler;

    internal NextFrameAwaitable(FrameScheduler scheduler) => _scheduler = scheduler;

    public NextFrameAwaitable GetAwaiter() => this;

    public bool IsCompleted => false;

    public void OnCompleted(Action continuation) => _scheduler.EveryFrame(() =>
    {
        continuation();
        return true;
    });

    public void GetResult() { }
}
