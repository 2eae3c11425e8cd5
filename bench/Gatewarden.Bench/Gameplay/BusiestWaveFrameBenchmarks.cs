using BenchmarkDotNet.Attributes;
using Engine;

namespace Gatewarden.Bench.Gameplay;

/// <summary>One headless frame of the whole game at the busiest shipped wave, and at a crowd of forty.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class BusiestWaveFrameBenchmarks
{
    private BusiestWave _wave = null!;

    [Params(false, true)]
    public bool FortyEnemies { get; set; }

    [GlobalSetup]
    public void Setup() =>
        _wave = new BusiestWave(new World(new FixedStepClock(1f / 60f), randomSeed: 7), FortyEnemies ? CrowdLevel.Create() : null);

    [GlobalCleanup]
    public void Cleanup() => _wave.Dispose();

    [Benchmark]
    public void Frame() => _wave.Frame();
}
