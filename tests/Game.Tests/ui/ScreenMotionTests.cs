/*
 * Samples animated values shortly after a trigger and again once the animation has had time to
 * end. The constructor builds the start scene and runs three frames, after which a test raises a
 * state change and steps the frames itself. The early sample proves that something moves, the late
 * one that it comes to rest.
 */
using Content;
using Engine;
using Game.Tests.BattleModule;
using Game.Tests.CoreModule.Support;
using Main.HudModule;

namespace Game.Tests.Ui;

/// <summary>The animations of the screens and the HUD move what the player sees, and settle again.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class ScreenMotionTests : IDisposable
{
    private readonly GameTestWorld _game = new();

    public ScreenMotionTests()
    {
        GameStartScene.Build(_game.world);
        _game.RunFrames(3);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_victory_screen_grows_and_fades_in_as_it_opens()
    {
        var screen = Find(VictoryScreenLayout.ScreenName);
        var group = screen.GetBehaviour<CanvasGroup>()!;

        _game.contexts.state.appStateEntity!.transitionVictory = true;
        _game.RunFrames(2);
        // Two frames in, the opening must still be near its start; a screen that appeared at full
        // size and opacity at once would fail here.
        Assert.True(group.alpha < 0.3f && screen.transform.localScale.X < 0.95f, $"alpha {group.alpha}, scale {screen.transform.localScale.X}");

        _game.RunFrames(30);
        Assert.Equal((1f, 1f), (group.alpha, screen.transform.localScale.X), new ApproxPair());
    }

    [Fact]
    public void A_hit_on_the_gate_shakes_its_health_and_flashes_the_screen_then_both_settle()
    {
        new ScriptedArcher(_game).Tap(MainMenuLayout.StartButtonName);
        var shake = Find("Shake");
        var flash = Find("HitFlash").GetBehaviour<Image>()!;
        var game = _game.contexts.game.currentGameEntity!;
        // Gives the health view a first value to fall from, since a hit is played when the number
        // drops; the change from 3 to 2 below is the hit.
        game.AddShowPlayerHealthInUi(3);
        _game.RunFrames(1);

        game.AddShowPlayerHealthInUi(2);
        _game.RunFrames(3);

        Assert.True(shake.transform.localScale.X > 1.2f, $"scale {shake.transform.localScale.X}");
        Assert.True(flash.color.a > 0.25f, $"flash alpha {flash.color.a}");
        _game.RunFrames(60);
        // Compared exactly, without the tolerance used for the victory screen: scale and flash
        // must return to their resting values and leave no remainder.
        Assert.Equal((1f, 0f), (shake.transform.localScale.X, flash.color.a));
        Assert.Equal(System.Numerics.Vector3.Zero, shake.transform.localPosition);
        Assert.Equal("2", _game.world.FindBehaviours<UiPlayerHealthView>(includeInactive: true).Single().text.text);
    }

    /// <summary>
    /// Searches inactive objects too, because the victory screen is still hidden when it is looked
    /// up. The first rectangle of that name wins, and a missing one throws.
    /// </summary>
    private SceneObject Find(string name) =>
        _game.world.FindBehaviours<UiRect>(includeInactive: true).First(rect => rect.name == name).sceneObject;

    private sealed class ApproxPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f;

        /// <summary>
        /// Values that differ slightly can count as equal, and equal values must share a hash code,
        /// so the hash is the same for all.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
