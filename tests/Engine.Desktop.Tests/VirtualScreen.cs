using System.Diagnostics;
using Raylib_cs;

namespace Engine.Desktop.Tests;

/// <summary>A hand on the virtual screen for tests that open the window: the pointer and keys through xdotool, and empty frames.</summary>
public static class VirtualScreen
{
    /// <summary>Puts the pointer in the middle of the open window, where the screen's clicks and keys then go.</summary>
    public static void PointAtWindow()
    {
        var position = Raylib.GetWindowPosition();
        Xdotool("mousemove", $"{(int)position.X + 640}", $"{(int)position.Y + 360}");
        Frame();
    }

    /// <summary>An empty frame: the window handles what the screen sent it.</summary>
    public static void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.EndDrawing();
    }

    public static void Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardError = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(10)), "xdotool did not finish");
        Assert.True(process.ExitCode == 0, process.StandardError.ReadToEnd());
    }
}
