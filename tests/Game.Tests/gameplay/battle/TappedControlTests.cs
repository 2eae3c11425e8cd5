/*
 * Checks how the skill buttons and the aim button share one finger and two camera views. The
 * constructor brings a fresh game to the start of its first level, and both tests go on from
 * there. One holds the aim button into first person, lets go and waits for third person, looking
 * at a skill button's visibility on the way. The other waits for the fire arrow, taps its button
 * and watches the bow's trigger. Waits are capped in frames, and the assertion after each one
 * fails if the state was not reached.
 */
using Content;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.BattleModule;

/// <summary>
/// The skill buttons belong to the third-person view: they hide as soon as first person is asked for and come
/// back with third person, and a tap on one works that button only: it neither draws nor looses the bow.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public sealed class TappedControlTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's world.
    /// </summary>
    private readonly GameTestWorld _game = new();
    private readonly ScriptedArcher _player;

    public TappedControlTests()
    {
        GameStartScene.Build(_game.world);
        _player = new ScriptedArcher(_game);
        _game.RunFrames(3);
        _player.Tap(MainMenuLayout.StartButtonName);
    }

    public void Dispose() => _game.Dispose();

    private GameEntity camera => _game.contexts.game.cameraEntity!;

    [Theory]
    [InlineData(SkillControls.FireArrowButtonName)]
    [InlineData(SkillControls.RainOfArrowsButtonName)]
    public void A_skill_button_hides_when_first_person_is_asked_for_and_shows_again_in_third_person(string buttonName)
    {
        // Looked up once with inactive objects included, so the same object can be asked about
        // while it is hidden.
        var button = _game.world.FindBehaviours<Engine.UiRect>(includeInactive: true).Single(rect => rect.name == buttonName).sceneObject;
        _game.RunFrames(2);
        Assert.True(button.activeInHierarchy, "hidden in third person at the level's start");

        _game.input.TouchDown(_player.ButtonCentre(GameScreenLayout.AimButtonName));
        _game.RunFrames(1);
        // Checked one frame after the press, during the transition, to show that hiding does not
        // wait for first person to be reached.
        Assert.True(camera.isCameraTransitionToFirstPersonState);
        Assert.False(button.activeInHierarchy, "still shown once first person is asked for");
        for (var frame = 0; frame < 120 && !camera.isCameraFirstPersonState; frame++)
            _game.RunFrames(1);
        Assert.True(camera.isCameraFirstPersonState);
        Assert.False(button.activeInHierarchy, "shown in first person");

        // Left idle, the bow goes down and the view zooms back out.
        _game.input.TouchUp();
        for (var frame = 0; frame < 60 * 8 && !camera.isCameraThirdPersonState; frame++)
            _game.RunFrames(1);
        // The button is shown at the end of the frame by the state's event, so it gets one more
        // frame before the check.
        _game.RunFrames(1);
        Assert.True(camera.isCameraThirdPersonState);
        Assert.True(button.activeInHierarchy, "still hidden back in third person");
    }

    [Fact]
    public void Tapping_the_fire_arrow_button_arms_the_fire_arrow_and_keeps_it_on_the_bow()
    {
        var weapon = _game.contexts.game.weaponEntity!;
        var fire = _game.contexts.game.fireArrowSkilEntity!;
        // Both conditions must hold in the same frame: the skill ready, and an arrow on a bow that
        // is not reloading.
        for (var frame = 0; frame < 60 * 20 && !(fire.hasSpellReady && fire.spellReady.value && _player.IsLoaded()); frame++)
            _game.RunFrames(1);
        Assert.True(fire.hasSpellReady && fire.spellReady.value && _player.IsLoaded(), "the fire arrow never got ready");
        Assert.True(camera.isCameraThirdPersonState);

        var triggered = false;
        // Pressed and lifted here instead of through Tap, so that the trigger can be read after
        // the press frame too.
        _game.input.TouchDown(_player.ButtonCentre(SkillControls.FireArrowButtonName));
        _game.RunFrames(1);
        triggered |= weapon.isTrigger;
        _game.input.TouchUp();
        for (var frame = 0; frame < 30; frame++)
        {
            _game.RunFrames(1);
            // Gathered with "or" over 31 frames, so a trigger seen after any one of them still
            // fails the test even if it is cleared later.
            triggered |= weapon.isTrigger;
        }

        Assert.False(triggered, "the tap drew the bow");
        Assert.True(camera.isCameraThirdPersonState, "the tap turned the view into first person");
        Assert.True(weapon.hasArrow);
        Assert.Equal(Main.BattleModule.TypeArrow.fire, weapon.arrow.value.gameEntity!.nowTypeArrow.arrowtype);
    }
}
