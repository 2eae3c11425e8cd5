using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Perfolizer.Mathematics.OutlierDetection;

namespace Gatewarden.Bench.Gameplay;

/// <summary>
/// The headless frames after ten barrels go off together among forty enemies, one frame an iteration, taken in
/// order: the two seconds after a blast, then a fresh blast. The measured iterations cover each of those frames
/// twice, none left out as an outlier, so Max is the worst frame after a blast and Median the typical one.
/// </summary>
[MedianColumn]
[MaxColumn]
[Outliers(OutlierMode.DontRemove)]
[FrameJob(Frames, 2 * Frames, RunStrategy.Monitoring)]
public class BarrelChainAftermathFrameBenchmarks
{
    /// <summary>Two seconds at sixty frames a second: the ragdolls fly, land and settle.</summary>
    public const int Frames = 120;

    private BarrelChain _chain = null!;
    private int _framesRun;

    [GlobalSetup]
    public void Setup()
    {
        _chain = BarrelChain.AtSixtyFrames();
        _framesRun = Frames;
    }

    // Only when the last frame after a blast has run; the garbage of building the level is collected here.
    [IterationSetup]
    public void BlastWhenDone()
    {
        if (_framesRun < Frames)
            return;
        _chain.Blast();
        _framesRun = 0;
        BarrelChain.CollectGarbage();
    }

    [GlobalCleanup]
    public void Cleanup() => _chain.Dispose();

    [Benchmark]
    public void FrameAfterBlast()
    {
        _chain.Frame();
        _framesRun++;
    }
}
