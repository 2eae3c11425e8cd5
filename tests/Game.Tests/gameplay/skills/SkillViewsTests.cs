/*
 * Builds skill panels and buttons on a canvas and checks both directions of their work. A change
 * on a skill entity reaches the view as an event during a frame, and the view then updates its
 * labels, bars and button. The tests register the view as a listener by hand, before the change
 * they look for. In the other direction, Click touches the rain button on the screen, and the
 * nocked arrow shows whether the rain was armed.
 */
using System.Numerics;
using Content;
using Engine;
using Game.Tests.CoreModule.Support;
using Main.BattleModule;
using Main.MetaModule;
using Main.RainOfArrowsModule;

namespace Game.Tests.MetaModule;

/// <summary>The skill views show what their entities hold: levels and prices, the reload bars, and when a skill's button may be used.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class SkillViewsTests
{
    [Theory]
    [InlineData("bow")]
    [InlineData("fire arrow")]
    [InlineData("rain")]
    [InlineData("tower")]
    public void An_upgrade_panel_shows_its_skills_level_and_next_price(string skill)
    {
        using var scene = new SkillsTestScene();
        var game = scene.battle.contexts.game;
        // SkillsTestScene switches on only the fire arrow and rain skills; the tower case needs
        // this flag for its entity to exist.
        game.upgradeTowerSkil = true;
        var (entity, view) = skill switch
        {
            "bow" => (game.playerSkilEntity!, (SkillUpgradeView)Panel<UiWeaponUpgradeView>(scene)),
            "fire arrow" => (game.fireArrowSkilEntity!, Panel<FireArrowUpgradeView>(scene)),
            "rain" => (game.rainOfArrowsSkilEntity!, Panel<RainOfArrowsUpgradeView>(scene)),
            _ => (game.towerSkilEntity!, Panel<TowerUpgradeView>(scene)),
        };
        entity.AddSpellLevelListener(view);
        entity.AddSpellUpgradeCostListener(view);

        entity.ReplaceSpellLevel(12);
        entity.ReplaceSpellUpgradeCost(1234);
        scene.battle.RunFrames(1);

        Assert.Equal(("12", "1234"), (view.levelText.text, view.costText.text));
    }

    [Fact]
    public void The_fire_arrow_button_fills_its_bars_as_it_reloads_and_becomes_usable_when_ready()
    {
        using var scene = new SkillsTestScene(frameTime: 0.5f);
        var view = SkillControls.AddFireArrowButton(Canvas(scene), Vector2.Zero);
        scene.fire.AddReloadSpellListener(view);
        scene.fire.AddSpellReadyListener(view);

        scene.battle.RunFrames(3);
        // Three frames of 0.5 give 1.5, and the maximum has changed from the scene's initial 1 to
        // 5. Both bars carry the same pair.
        Assert.Equal((1.5f, 5f, 1.5f, 5f, false),
            (view._slid_1.value, view._slid_1.maxValue, view._slid_2.value, view._slid_2.maxValue, view._int_button.interactable));

        scene.battle.RunFrames(7);
        // Ten frames in all add up to exactly 5, so reaching the maximum is enough; it need not be
        // passed.
        Assert.Equal((5f, true), (view._slid_1.value, view._int_button.interactable));
    }

    [Fact]
    public void The_rain_button_is_seen_in_third_person_only_and_its_click_arms_the_rain_once_it_has_reloaded()
    {
        using var scene = new SkillsTestScene(frameTime: 0.5f);
        var view = SkillControls.AddRainOfArrowsButton(Canvas(scene), Vector2.Zero);
        scene.rain.AddRainOfArrowsReloadListener(view);
        scene.battle.LoadLevelAndNock();
        var button = view.GetBehaviour<Button>()!;
        Assert.True(view.sceneObject.activeSelf);
        Assert.False(button.interactable);

        // The rain has not reloaded yet, so this click must leave the arrow simple.
        Click(scene, view);
        scene.battle.RunFrames(1);
        Assert.Equal(TypeArrow.simple, scene.nocked!.nowTypeArrow.arrowtype);

        // Twenty frames of 0.5 make 10 seconds, the whole reload time at level 1.
        scene.battle.RunFrames(20);
        Assert.True(button.interactable);
        Assert.Equal((10f, 10f), (view.slider1.maxValue, view.slider2.value));
        Click(scene, view);
        scene.battle.RunFrames(1);
        Assert.Equal(TypeArrow.hailarrow, scene.nocked!.nowTypeArrow.arrowtype);
        // Arming empties the bar and locks the button again until the next reload.
        Assert.Equal((0f, false), (view.slider1.value, button.interactable));

        scene.battle.EnterFirstPerson();
        Assert.False(view.sceneObject.activeSelf);
        scene.battle.camera.isCameraRequestThirdPersonState = true;
        // The request alone does not bring the button back; the camera gets frames to return to
        // third person.
        scene.battle.RunFrames(20);
        Assert.True(view.sceneObject.activeSelf);
    }

    /// <summary>
    /// The same button name serves for each kind of panel, as these tests only read the labels and
    /// never press it.
    /// </summary>
    private static TView Panel<TView>(SkillsTestScene scene) where TView : SkillUpgradeView, new() =>
        SkillControls.AddUpgradePanel<TView>(Canvas(scene), "Panel", "Skill", "ButtonWeaponUpgrate", Vector2.Zero);

    private static SceneObject Canvas(SkillsTestScene scene)
    {
        var canvas = new SceneObject("Canvas", scene.battle.world);
        canvas.AddBehaviour<Canvas>().referenceResolution = new Vector2(1280f, 720f);
        return canvas;
    }

    private static void Click(SkillsTestScene scene, RainOfArrowsButton view)
    {
        // Aims at the middle of the button: a left edge of 100 and a width of 60 give x = 130. A
        // frame runs between press and release so that the press is seen, and the caller must run
        // another one for the release.
        var rect = view.GetBehaviour<UiRect>()!.GetScreenRect();
        scene.battle.input.TouchDown(new Vector2(rect.x + rect.width / 2f, rect.y + rect.height / 2f));
        scene.battle.RunFrames(1);
        scene.battle.input.TouchUp();
    }
}
