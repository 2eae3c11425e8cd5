using BenchmarkDotNet.Attributes;
using Engine;

namespace Gatewarden.Bench.Gameplay;

/// <summary>One headless frame of the whole game at the busiest wave.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class BusiestWaveFrameBenchmarks
{
    private BusiestWave _wave = null!;

    [GlobalSetup]
    public void Setup() => _wave = new BusiestWave(new World(new FixedStepClock(1f / 60f), randomSeed: 7));

    [GlobalCleanup]
    public void Cleanup() => _wave.Dispose();

    [Benchmark]
    public void Frame() => _wave.Frame();
}
