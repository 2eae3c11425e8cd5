using Content;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.BattleModule;

/// <summary>A tap on a skill button in the first-person view works that button only: it neither draws nor looses the bow.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class TappedControlTests
{
    [Fact]
    public void Tapping_the_fire_arrow_button_in_first_person_arms_the_fire_arrow_and_keeps_it_on_the_bow()
    {
        using var game = new GameTestWorld();
        GameStartScene.Build(game.world);
        var player = new ScriptedArcher(game);
        game.RunFrames(3);
        player.Tap(MainMenuLayout.StartButtonName);
        var weapon = game.contexts.game.weaponEntity!;
        var camera = game.contexts.game.cameraEntity!;
        var fire = game.contexts.game.fireArrowSkilEntity!;
        for (var frame = 0; frame < 60 * 20 && !(fire.hasSpellReady && fire.spellReady.value && player.IsLoaded()); frame++)
            game.RunFrames(1);
        Assert.True(fire.hasSpellReady && fire.spellReady.value && player.IsLoaded(), "the fire arrow never got ready");

        // Into first person with the aim button, and out of the hold without a shot worth keeping.
        game.input.TouchDown(player.ButtonCentre(GameScreenLayout.AimButtonName));
        for (var frame = 0; frame < 120 && !camera.isCameraFirstPersonState; frame++)
            game.RunFrames(1);
        Assert.True(camera.isCameraFirstPersonState);
        game.input.TouchUp();
        game.RunFrames(2);
        for (var frame = 0; frame < 60 * 5 && !player.IsLoaded(); frame++)
            game.RunFrames(1);
        Assert.True(camera.isCameraFirstPersonState && player.IsLoaded() && !weapon.isTrigger, "no arrow on the bow in first person");

        var triggered = false;
        game.input.TouchDown(player.ButtonCentre(SkillControls.FireArrowButtonName));
        game.RunFrames(1);
        triggered |= weapon.isTrigger;
        game.input.TouchUp();
        for (var frame = 0; frame < 30; frame++)
        {
            game.RunFrames(1);
            triggered |= weapon.isTrigger;
        }

        Assert.False(triggered, "the tap drew the bow");
        Assert.True(weapon.hasArrow);
        Assert.Equal(Main.BattleModule.TypeArrow.fire, weapon.arrow.value.gameEntity!.nowTypeArrow.arrowtype);
    }
}
