using Game.Tests.Replay;

namespace Game.Tests;

/// <summary>
/// The test assembly run as a program: <c>trace-play-through SEED</c> prints the trace of one seeded
/// play-through, a line a frame, so that a test can compare runs made in separate processes.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args is not ["trace-play-through", var seed])
        {
            Console.Error.WriteLine("usage: trace-play-through SEED");
            return 2;
        }

        foreach (var frame in PlayThroughTrace.Record(int.Parse(seed, System.Globalization.CultureInfo.InvariantCulture)))
            Console.WriteLine(frame);
        return 0;
    }
}
