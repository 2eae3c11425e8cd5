using System.Diagnostics;
using System.Runtime;
using Engine;
using Gatewarden.Bench.Gameplay;

namespace Gatewarden.Bench.BlastFrames;

/// <summary>
/// The barrel chain's first blasts in this process, each on a fresh level where ten barrels go off among forty
/// enemies: the first of all, as late after the start as a player's could come at the soonest, then the rounds asked
/// for. Prints what the runtime is, then a line a round.
/// </summary>
public static class BlastRounds
{
    /// <summary>Two seconds at sixty frames a second: the ragdolls fly, land and settle.</summary>
    public const int FramesAfter = BarrelChainAftermathFrameBenchmarks.Frames;

    /// <summary>
    /// How long after the start the first blast comes: a player needs some seconds more to set one off. The game's
    /// physics warm-up, started when the start scene is up as the host starts it, has this long.
    /// </summary>
    public static readonly TimeSpan FirstBlastAfter = TimeSpan.FromSeconds(1.5);

    public static void Run(int rounds)
    {
        using var chain = BarrelChain.AtSixtyFrames();
        var warmUp = PhysicsWarmUp.Start();
        Thread.Sleep(FirstBlastAfter);
        // A failed warm-up fails the process, whose errors the runner prints.
        if (warmUp.completion.IsFaulted)
            warmUp.completion.Wait();
        Console.WriteLine(RuntimeInUse.Line(JitInfo.GetCompiledMethodCount()));
        for (var round = 0; round <= rounds; round++)
            Console.WriteLine(Play(chain).ToLine());
    }

    private static BlastRound Play(BarrelChain chain)
    {
        chain.SetUp();
        // Building the level is no part of the blast: its garbage is collected first, as the benchmarks do.
        BarrelChain.CollectGarbage();
        var compiling = JitInfo.GetCompilationTime(currentThread: true);
        var methods = JitInfo.GetCompiledMethodCount();
        var collections = GC.CollectionCount(0);
        var clock = Stopwatch.StartNew();
        chain.Frame();
        var blast = clock.Elapsed.TotalMilliseconds;
        if (chain.Outcome().dead != BarrelChain.Enemies)
            throw new InvalidOperationException($"The barrels killed {chain.Outcome().dead} of {BarrelChain.Enemies} enemies.");

        var worst = 0.0;
        var worstFrame = 0;
        double? victory = null;
        var wonBefore = chain.Won;
        for (var frame = 1; frame <= FramesAfter; frame++)
        {
            clock.Restart();
            chain.Frame();
            var time = clock.Elapsed.TotalMilliseconds;
            // The frames from the level's end on are the victory's (its screen, its reward), not the blast's.
            if (!wonBefore && chain.Won)
                victory = Math.Max(victory ?? 0, time);
            else if (time > worst)
                (worst, worstFrame) = (time, frame);
        }
        return new BlastRound(blast, worst, worstFrame, victory, (JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds,
            JitInfo.GetCompiledMethodCount() - methods, GC.CollectionCount(0) - collections);
    }
}
