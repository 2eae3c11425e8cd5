using System.Diagnostics;

namespace Engine.Desktop.Tests;

/// <summary>
/// Runs the built game executable, which the build copies next to the tests, with a data folder of its own
/// so that a test run never touches the player's saved progress.
/// </summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Runs the game, through <paramref name="launcher"/> (a command and its arguments) when one is given.</summary>
    public static Result Run(IEnumerable<string> args, Action<IDictionary<string, string?>>? changeEnvironment = null, IReadOnlyList<string>? launcher = null)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(launcher is null ? dotnet : launcher[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var arg in launcher?.Skip(1).Append(dotnet) ?? [])
            start.ArgumentList.Add(arg);
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Gatewarden.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        var dataFolder = Directory.CreateTempSubdirectory("gatewarden-data-");
        start.Environment["XDG_DATA_HOME"] = dataFolder.FullName;
        changeEnvironment?.Invoke(start.Environment);
        try
        {
            return RunToEnd(start);
        }
        finally
        {
            dataFolder.Delete(recursive: true);
        }
    }

    private static Result RunToEnd(ProcessStartInfo start)
    {
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not finish within two minutes");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
