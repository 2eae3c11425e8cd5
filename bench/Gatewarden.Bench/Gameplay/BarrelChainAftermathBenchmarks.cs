using BenchmarkDotNet.Attributes;

namespace Gatewarden.Bench.Gameplay;

/// <summary>All the headless frames of the two seconds after ten barrels go off among forty enemies, as one operation: their time and the bytes they allocate.</summary>
[MemoryDiagnoser]
[MedianColumn]
[FrameJob(2, 15)]
public class BarrelChainAftermathBenchmarks
{
    private BarrelChain _chain = null!;

    [GlobalSetup]
    public void Setup() => _chain = BarrelChain.AtSixtyFrames();

    [IterationSetup]
    public void Blast()
    {
        _chain.Blast();
        BarrelChain.CollectGarbage();
    }

    [GlobalCleanup]
    public void Cleanup() => _chain.Dispose();

    [Benchmark]
    public void FramesAfterBlast()
    {
        for (var i = 0; i < BarrelChainAftermathFrameBenchmarks.Frames; i++)
            _chain.Frame();
    }
}
