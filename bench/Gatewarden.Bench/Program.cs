/*
 * Passes the command line on to the runner whose command is the first argument, without that
 * argument, and returns its exit code; otherwise BenchmarkDotNet picks benchmarks from the
 * arguments.
 */
using BenchmarkDotNet.Running;
using Gatewarden.Bench.BlastFrames;
using Gatewarden.Bench.FrameTimes;
using Gatewarden.Bench.StartTime;

if (args.Length > 0 && args[0] == FrameTimeRunner.Command)
    return FrameTimeRunner.Run(args[1..]);
if (args.Length > 0 && args[0] == BlastFrameRunner.Command)
    return BlastFrameRunner.Run(args[1..]);
if (args.Length > 0 && args[0] == StartTimeRunner.Command)
    return StartTimeRunner.Run(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
