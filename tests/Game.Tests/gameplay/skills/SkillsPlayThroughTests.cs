/*
 * Plays the built start scene through a scripted archer and follows the skills across the whole
 * game. One test wins a level, buys a bow upgrade, checks the next arrow, then opens a second
 * world on the same save folder to see that the purchase was stored. The other shoots up to three
 * hail arrows, and KilledByAVolley counts the enemies that each volley killed. StartScene must run
 * first in each world, because the taps need the built scene.
 */
using Content;
using Core.Configs;
using Engine;
using Game.Tests.BattleModule;
using Game.Tests.CoreModule.Support;
using Main.BattleModule;
using Main.EnemiesModule;
using Main.RainOfArrowsModule;

namespace Game.Tests.MetaModule;

/// <summary>
/// The whole game from its start scene: a won level's gold buys a bow upgrade that the next arrows carry and
/// that survives a restart, and a hail arrow shot into the enemies calls down a volley that kills.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public sealed class SkillsPlayThroughTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the fresh name keeps one test from loading
    /// another's save.
    /// </summary>
    private readonly string _saveFolder = Path.Combine(Path.GetTempPath(), "gatewarden-skills-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, and a test may end before anything is
        // saved.
        if (Directory.Exists(_saveFolder))
            Directory.Delete(_saveFolder, recursive: true);
    }

    [Fact]
    public void Gold_from_a_won_level_buys_a_bow_level_that_the_next_arrows_carry_and_a_restart_keeps()
    {
        int gold;
        // This world is disposed before the second one opens, so the two never use the save folder
        // at the same time.
        using (var game = new GameTestWorld(saveFolder: _saveFolder))
        {
            var archer = StartScene(game);
            archer.Tap(MainMenuLayout.StartButtonName);
            archer.PlayUntilTheLevelEnds();
            archer.Tap(VictoryScreenLayout.NextButtonName);
            game.RunFrames(3);
            var player = game.contexts.game.currentPlayerDataEntity!;
            var bow = game.contexts.game.playerSkilEntity!;
            var won = player.playerMoney.value;
            // The first bow level costs 50; with less gold the tap below would buy nothing.
            Assert.True(won >= 50, $"a won level paid only {won}");

            archer.Tap(SkillControls.UpgradeButtonOf(SkillControls.BowUpgradeName));

            gold = won - 50;
            Assert.Equal((2, 56, gold), (bow.spellLevel.value, bow.spellUpgradeCost.value, player.playerMoney.value));
            Assert.Equal(("2", "56"), UpgradePanelText(game));
            archer.Tap(MainMenuLayout.StartButtonName);
            archer.WaitForATarget(600);
            // Level 2 applies the bow's factor once: 10 * 1.05 = 10.5 damage on the arrow now at
            // the bow.
            Assert.Equal(10f * 1.05f, game.contexts.game.weaponEntity!.arrow.value.gameEntity!.weaponDamage.value);
            Assert.Empty(game.errors);
        }

        using (var again = new GameTestWorld(saveFolder: _saveFolder))
        {
            StartScene(again);
            var bow = again.contexts.game.playerSkilEntity!;
            // Nothing is played or bought in this world, so these values can only come from the
            // save.
            Assert.Equal((2, 56, gold), (bow.spellLevel.value, bow.spellUpgradeCost.value, again.contexts.game.currentPlayerDataEntity!.playerMoney.value));
            Assert.Equal(("2", "56"), UpgradePanelText(again));
        }
    }

    /// <summary>Each volley is random, and a walking group may slip through one; three in a row always kill.</summary>
    [Fact]
    public void Hail_arrows_shot_into_the_enemies_call_down_volleys_whose_arrows_kill_them()
    {
        using var game = new GameTestWorld(saveFolder: _saveFolder);
        var archer = StartScene(game);
        archer.Tap(MainMenuLayout.StartButtonName);

        var killed = 0;
        for (var volley = 0; volley < 3 && killed == 0; volley++)
            killed = KilledByAVolley(game, archer);

        Assert.True(killed > 0, "no arrow of three volleys killed an enemy");
        Assert.Empty(game.errors);
    }

    /// <summary>Waits for the rain and a target, arms the rain in third person, shoots the hail arrow into the target's body; the enemies the volley killed.</summary>
    private static int KilledByAVolley(GameTestWorld game, ScriptedArcher archer)
    {
        var rain = game.world.FindBehaviours<RainOfArrowsButton>().Single();
        // The button must be both visible and reloaded, or the tap would not arm the rain. After
        // 1800 frames the wait gives up, and the hail arrow assertion below reports it.
        for (var i = 0; i < 60 * 30 && !(rain.sceneObject.activeInHierarchy && rain.GetBehaviour<Button>()!.interactable); i++)
            game.RunFrames(1);
        var target = archer.WaitForATarget(60 * 60);
        Assert.NotNull(target);
        archer.Tap(SkillControls.RainOfArrowsButtonName);
        Assert.Equal(TypeArrow.hailarrow, game.contexts.game.weaponEntity!.arrow.value.gameEntity!.nowTypeArrow.arrowtype);

        archer.ShootAt(ScriptedArcher.Part(target!, "spine"));
        List<ArrowView> volley = [];
        // Stops in the first frame that shows a volley. The arrows fall from height 50 and are
        // found only above 30, so a later look could miss them.
        for (var i = 0; i < 120 && volley.Count == 0; i++)
        {
            game.RunFrames(1);
            volley = RainArrowsInTheAir(game);
        }
        Assert.Equal(RootConfig.Instance.playerConfig.rainOfArrowsCountOfArrows, volley.Count);
        // The target must still be alive at this point, or the hail arrow's own kill could be
        // counted as the volley's.
        Assert.True(target!.gameEntity is { isEnemyDeath: false }, "the hail arrow itself killed its target");
        game.RunFrames(180);

        // An arrow that struck is looked up through its parent. One without a parent, or not under
        // an enemy, gives null and is dropped. An enemy whose entity is gone counts as dead, and
        // Distinct counts it once: three arrows in one dead enemy and one in a living enemy give
        // 1.
        return volley.Select(arrow => arrow.transform.parent?.sceneObject.GetBehaviourInParent<BaseEnemyViewer>())
            .Where(enemy => enemy is { gameEntity: null or { isEnemyDeath: true } })
            .Distinct().Count();
    }

    private static ScriptedArcher StartScene(GameTestWorld game)
    {
        GameStartScene.Build(game.world);
        game.RunFrames(3);
        return new ScriptedArcher(game);
    }

    private static (string level, string cost) UpgradePanelText(GameTestWorld game)
    {
        // Single throws unless the scene holds exactly one bow panel.
        var view = game.world.FindBehaviours<Main.MetaModule.UiWeaponUpgradeView>().Single();
        return (view.levelText.text, view.costText.text);
    }

    /// <summary>Arrows flying high above the field: only a volley's are up there.</summary>
    private static List<ArrowView> RainArrowsInTheAir(GameTestWorld game) =>
        game.world.FindBehaviours<ArrowView>().Where(arrow => arrow.gameEntity is { isArrowFlyUpdate: true } && arrow.transform.position.Y > 30f).ToList();
}
