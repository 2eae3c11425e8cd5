namespace Engine;

/// <summary>
/// Plays a small throwaway physics scene (<see cref="PhysicsWarmUpScene"/>) once, on a background thread of its own
/// at below-normal priority. The code a session's first blast runs and the ahead-of-time images lack (the contact
/// solver's vector code, the framework's generics over the physics' own types) is then compiled there, not in a
/// frame of the game. The scene is a world of its own, current only on that thread: the game's world never sees it.
/// </summary>
public sealed class PhysicsWarmUp
{
    private readonly TaskCompletionSource done = new();
    private bool reported;

    private PhysicsWarmUp()
    {
    }

    /// <summary>Ends when the scene has been played and put away; faulted when it failed.</summary>
    public Task completion => done.Task;

    public static PhysicsWarmUp Start() => Start(PhysicsWarmUpScene.Play);

    internal static PhysicsWarmUp Start(Action play)
    {
        var warmUp = new PhysicsWarmUp();
        var thread = new Thread(() => warmUp.Run(play))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Physics warm-up",
        };
        thread.Start();
        return warmUp;
    }

    /// <summary>
    /// Called on the game's thread, whose log hooks need not bear another thread: once the warm-up has ended, says
    /// its failure, if any, in <paramref name="log"/>, once, and returns true; false while it still runs.
    /// </summary>
    public bool ReportIfEnded(Logger log)
    {
        if (!completion.IsCompleted)
            return false;
        if (!reported && completion.Exception?.InnerException is { } failure)
            log.Exception(failure, "The physics warm-up failed; the first blasts may stutter");
        reported = true;
        return true;
    }

    private void Run(Action play)
    {
        try
        {
            play();
            done.SetResult();
        }
        catch (Exception failure)
        {
            // Only a slower first blast is lost: the game plays on.
            done.SetException(failure);
        }
    }
}
