/*
 * Plays ten levels in one game world through a scripted archer, with skill upgrades bought between
 * them. Each pass taps Start, lets the archer fight until the level ends, reads the player's level
 * number to tell a win from a loss, then taps Next and calls SpendTheGold. The upgrades and the
 * gold left over carry into the next pass. A report row is added per won level and written out on
 * a loss or at the end.
 */
using System.Text;
using Content;
using Game.Tests.BattleModule;
using Game.Tests.CoreModule.Support;
using Xunit.Abstractions;

namespace Game.Tests.MetaModule;

/// <summary>
/// The shipped tuning holds: an archer that plays fairly (it aims at heads, arms its skills when they are ready)
/// and spends its gold on upgrades between levels wins the first ten levels in a row.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public sealed class BalanceRunTests(ITestOutputHelper output)
{
    private const int Levels = 10;

    /// <summary>
    /// The skills are looked up through functions because this table is static, while the entities
    /// belong to the contexts of one running game.
    /// </summary>
    private static readonly (string panel, Func<Contexts, GameEntity> skill)[] Upgrades =
    [
        (SkillControls.BowUpgradeName, static c => c.game.playerSkilEntity!),
        (SkillControls.RainOfArrowsUpgradeName, static c => c.game.rainOfArrowsSkilEntity!),
        (SkillControls.FireArrowUpgradeName, static c => c.game.fireArrowSkilEntity!),
    ];

    [Fact]
    public void A_fair_archer_who_spends_its_gold_on_upgrades_wins_the_first_ten_levels_in_a_row()
    {
        using var game = new GameTestWorld();
        GameStartScene.Build(game.world);
        game.RunFrames(3);
        var archer = new ScriptedArcher(game) { usesSkills = true };
        var player = game.contexts.game.currentPlayerDataEntity!;
        var report = new StringBuilder("level | kills | gate left | skills armed | gold earned | gold then | bought | gold left\n");

        for (var level = 1; level <= Levels; level++)
        {
            archer.Tap(MainMenuLayout.StartButtonName);
            var armedBefore = archer.skillsArmed;
            var goldBefore = player.playerMoney.value;
            var (_, _, kills) = archer.PlayUntilTheLevelEnds();
            // The player's level number must equal the loop's: 1 after the first level, 10 after
            // the last. Another value counts as a loss and stops the run.
            var won = player.playerGameLevel.value == level;
            var gate = game.contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Gate, GameMatcher.Health)).GetSingleEntity()?.health.value ?? 0f;
            if (!won)
            {
                output.WriteLine(report.ToString());
                Assert.Fail($"level {level} was lost after {kills} kills");
            }
            var goldWon = player.playerMoney.value;
            archer.Tap(VictoryScreenLayout.NextButtonName);
            game.RunFrames(3);
            var bought = SpendTheGold(game, archer);
            report.AppendLine($"{level} | {kills} | {gate} | {archer.skillsArmed - armedBefore} | {goldWon - goldBefore} | {goldWon} | {string.Join(", ", bought)} | {player.playerMoney.value}");
        }

        output.WriteLine(report.ToString());
        Assert.Empty(game.errors);
    }

    /// <summary>Buys the cheapest level of the bow, the rain or the fire arrow while the gold lasts; what it bought.</summary>
    internal static List<string> SpendTheGold(GameTestWorld game, ScriptedArcher archer)
    {
        var bought = new List<string>();
        var gold = game.contexts.game.currentPlayerDataEntity!;
        while (true)
        {
            // Prices are read again on each pass, since a purchase changes them. On a tie MinBy
            // takes the earlier row, so at 50, 50 and 50 the bow comes first.
            var (panel, skill) = Upgrades.MinBy(upgrade => upgrade.skill(game.contexts).spellUpgradeCost.value);
            var entity = skill(game.contexts);
            // If the cheapest skill costs too much, so do the others. A price equal to the gold is
            // still paid.
            if (entity.spellUpgradeCost.value > gold.playerMoney.value)
                return bought;
            archer.Tap(SkillControls.UpgradeButtonOf(panel));
            bought.Add($"{panel} {entity.spellLevel.value}");
        }
    }
}
