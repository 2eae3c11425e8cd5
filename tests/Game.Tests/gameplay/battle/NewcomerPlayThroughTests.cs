using Content;
using Game.Tests.CoreModule.Support;
using Xunit.Abstractions;

namespace Game.Tests.BattleModule;

/// <summary>
/// The first level with the shipped tuning, from a fresh start, played by a newcomer with a mouse and plain
/// arrows: up to a degree off on each axis, half a second from seeing a head to pressing, draws of half a second
/// to a second, no lead, no allowance for the drop. Most such players win it.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public sealed class NewcomerPlayThroughTests(ITestOutputHelper output)
{
    private const int Players = 10;

    [Fact]
    public void Newcomers_win_the_first_level_at_least_eight_times_in_ten()
    {
        var wins = 0;
        for (var seed = 1; seed <= Players; seed++)
        {
            var (won, kills, shots, gateLeft, seconds) = PlayTheFirstLevel(seed);
            output.WriteLine($"seed {seed}: {(won ? "won" : "lost")}, {kills} kills, {shots} arrows, gate {gateLeft}, {seconds:F0} s");
            if (won)
                wins++;
        }

        output.WriteLine($"{wins} of {Players} won");
        Assert.True(wins >= 8, $"only {wins} of {Players} newcomers won the first level");
    }

    private static (bool won, int kills, int shots, float gateLeft, float seconds) PlayTheFirstLevel(int seed)
    {
        using var game = new GameTestWorld(randomSeed: seed);
        GameStartScene.Build(game.world);
        var player = new MouseArcher(game, new HumanHand(seed));
        game.RunFrames(3);
        player.Tap(MainMenuLayout.StartButtonName);
        var gate = game.contexts.game.GetGroup(GameMatcher.Gate).GetSingleEntity()!;
        var started = game.world.time.time;

        var kills = player.PlayUntilTheLevelEnds();

        var won = game.contexts.game.currentPlayerDataEntity!.playerGameLevel.value == 1;
        return (won, kills, player.shots, gate.health.value, game.world.time.time - started);
    }
}
