/*
 * Checks that the finish event's parameters are the eight start entries followed by result, time,
 * progress and continue.
 */
using Core.Services.AppMetricaService;

namespace Game.Tests.Services.AppMetrica;

public sealed class EventLevelParametersTests
{
    [Fact]
    public void A_level_finish_carries_the_level_start_entries_then_the_outcome()
    {
        var finish = new EventLevelFinishParameters(3, "Level 3", 3, "normal", 1, false, "normal", "classic", "win", 95, 100, 0);

        // The values are compared as boxed objects, so their types count as well: 95 must be an
        // int, not a float or a string.
        Assert.Equal(
            [
                new("level_number", 3), new("level_name", "Level 3"), new("level_count", 3), new("level_diff", "normal"),
                new("level_loop", 1), new("level_random", false), new("level_type", "normal"), new("game_mode", "classic"),
                new("result", "win"), new("time", 95), new("progress", 100), new KeyValuePair<string, object>("continue", 0),
            ],
            finish.Parameters);
    }
}
