using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Gatewarden.Bench.Gameplay;

/// <summary>
/// One invocation an iteration, each after its own set-up, run inside the bench's process: the generated project of
/// a separate run does not build next to the game's ahead-of-time compiled project.
/// </summary>
public sealed class FrameJobAttribute(int warmupCount, int iterationCount, RunStrategy strategy = RunStrategy.Throughput)
    : JobConfigBaseAttribute(Job.Default
        .WithStrategy(strategy)
        .WithInvocationCount(1)
        .WithUnrollFactor(1)
        .WithWarmupCount(warmupCount)
        .WithIterationCount(iterationCount)
        .WithToolchain(InProcessEmitToolchain.Instance));
