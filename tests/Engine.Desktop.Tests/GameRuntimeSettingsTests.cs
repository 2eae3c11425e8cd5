using System.Text.Json;

namespace Engine.Desktop.Tests;

/// <summary>
/// The runtime settings the game's executable ships with: without them the frames after a session's first blasts
/// stall on methods that run an instrumented copy, or are counted and optimized only in the middle of the next blasts.
/// </summary>
public class GameRuntimeSettingsTests
{
    [Theory]
    [InlineData("System.Runtime.TieredPGO", "false")]
    [InlineData("System.Runtime.TieredCompilation.CallCountingDelayMs", "20")]
    public void The_game_runs_with_the_setting_chosen_for_its_first_blasts(string setting, string value)
    {
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Gatewarden.runtimeconfig.json")));
        var settings = file.RootElement.GetProperty("runtimeOptions").GetProperty("configProperties");

        Assert.True(settings.TryGetProperty(setting, out var chosen), $"the game's runtime configuration has no {setting}");
        Assert.Equal(value, chosen.GetRawText());
    }
}
