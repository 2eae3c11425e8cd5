using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Gatewarden.Bench.Gameplay;

/// <summary>
/// One invocation an iteration, each after its own set-up, run inside the bench's process: with the game's assemblies
/// compiled ahead of time, as they ship, where a separate run's generated project builds them anew without.
/// </summary>
public sealed class FrameJobAttribute(int warmupCount, int iterationCount, RunStrategy strategy = RunStrategy.Throughput)
    : JobConfigBaseAttribute(Job.Default
        .WithStrategy(strategy)
        .WithInvocationCount(1)
        .WithUnrollFactor(1)
        .WithWarmupCount(warmupCount)
        .WithIterationCount(iterationCount)
        .WithToolchain(InProcessEmitToolchain.Instance));
