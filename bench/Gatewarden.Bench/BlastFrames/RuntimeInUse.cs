using System.Reflection;
using System.Reflection.PortableExecutable;

namespace Gatewarden.Bench.BlastFrames;

/// <summary>
/// What a process that measures runs with: the runtime settings of its configuration file (the game's own, by the
/// build settings both import), the variables of its environment that override them, which of the game's assemblies
/// carry code compiled ahead of time, as the shipped Release build's do, and how many methods the JIT compiled all
/// the same (some hundreds when that code is used, thousands when it is not).
/// </summary>
public static class RuntimeInUse
{
    private const string Prefix = "runtime: ";

    private static readonly string[] Settings =
    [
        "System.Runtime.TieredPGO",
        "System.Runtime.TieredCompilation",
        "System.Runtime.TieredCompilation.QuickJit",
        "System.Runtime.TieredCompilation.QuickJitForLoops",
        "System.Runtime.TieredCompilation.CallCountThreshold",
        "System.Runtime.TieredCompilation.CallCountingDelayMs",
        "System.GC.Server",
        "System.GC.Concurrent",
    ];

    // The runtime reads its knobs from variables with these prefixes before its configuration file.
    private static readonly string[] OverridePrefixes = ["DOTNET_", "COMPlus_"];
    private static readonly string[] OverriddenKnobs = ["Tiered", "TC_", "ReadyToRun", "OSR", "gc", "GC"];

    private static readonly Assembly[] GameAssemblies =
    [
        typeof(Content.GameStartScene).Assembly,
        typeof(Engine.World).Assembly,
        typeof(global::Ecs.ContextAttribute).Assembly,
        typeof(Jitter2.World).Assembly,
    ];

    public static string Line(long methodsCompiledSoFar) =>
        Prefix + $"settings {Join(SettingsInForce(), "the runtime's defaults")}; overridden by the environment: {Join(Overrides(), "nothing")}; " +
        $"ahead-of-time code (ReadyToRun) in {Join(AheadOfTime(), "none of the game's assemblies")}; " +
        $"{methodsCompiledSoFar} methods compiled by the JIT before the first blast";

    /// <summary>What a line says of the runtime, or null when it is another line.</summary>
    public static string? Read(string line) => line.StartsWith(Prefix, StringComparison.Ordinal) ? line[Prefix.Length..] : null;

    private static string[] SettingsInForce() =>
        [.. Settings.Where(static name => AppContext.GetData(name) is not null).Select(static name => $"{name}={AppContext.GetData(name)}")];

    private static string[] Overrides() =>
    [
        .. Environment.GetEnvironmentVariables().Keys.Cast<string>()
            .Where(static name => OverridePrefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal)
                && OverriddenKnobs.Any(knob => name[prefix.Length..].StartsWith(knob, StringComparison.Ordinal))))
            .Order()
            .Select(static name => $"{name}={Environment.GetEnvironmentVariable(name)}"),
    ];

    private static string[] AheadOfTime() => [.. GameAssemblies.Where(IsReadyToRun).Select(static assembly => assembly.GetName().Name!)];

    private static bool IsReadyToRun(Assembly assembly)
    {
        using var reader = new PEReader(File.OpenRead(assembly.Location));
        return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }

    private static string Join(string[] items, string none) => items.Length == 0 ? none : string.Join(", ", items);
}
