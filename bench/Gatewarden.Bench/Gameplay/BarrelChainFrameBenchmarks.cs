using BenchmarkDotNet.Attributes;

namespace Gatewarden.Bench.Gameplay;

/// <summary>The one headless frame in which ten barrels go off together among forty enemies.</summary>
[MemoryDiagnoser]
[MedianColumn]
[FrameJob(5, 60)]
public class BarrelChainFrameBenchmarks
{
    private BarrelChain _chain = null!;

    [GlobalSetup]
    public void Setup()
    {
        _chain = BarrelChain.AtSixtyFrames();
        _chain.Blast();
    }

    // The garbage of building the level is collected here, not in the frame measured.
    [IterationSetup]
    public void SetOffTheBarrels()
    {
        _chain.SetUp();
        BarrelChain.CollectGarbage();
    }

    [GlobalCleanup]
    public void Cleanup() => _chain.Dispose();

    [Benchmark]
    public void Frame() => _chain.Frame();
}
