using System.Numerics;
using Content;
using Game.Tests.BattleModule;
using Game.Tests.CoreModule.Support;
using Main.HudModule;

namespace Game.Tests.Ui;

/// <summary>A battle on the screen, its HUD and its edge markers included, allocates nothing once the scene is warm.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class HudSteadyFrameTests
{
    [Fact]
    public void Battle_frames_with_enemies_marked_at_the_edge_allocate_nothing()
    {
        using var game = new GameTestWorld();
        GameStartScene.Build(game.world);
        game.RunFrames(3);
        new ScriptedArcher(game).Tap(MainMenuLayout.StartButtonName);
        var enemies = game.contexts.game.GetGroup(GameMatcher.BaseEnemy);
        for (var i = 0; i < 60 * 20 && enemies.count < 3; i++)
            game.RunFrames(1);
        // Turn the view away to the right, so that the enemies stand off the left edge.
        var finger = new Vector2(400f, 300f);
        game.input.TouchDown(finger);
        for (var i = 0; i < 60; i++)
        {
            finger.X += 12f;
            game.input.TouchMove(finger);
            game.RunFrames(1);
        }
        game.RunFrames(120);
        var markers = game.world.FindBehaviours<UiEnemiesMarkersView>().Single();

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(markers.markerCount > 0, "no enemy was marked at the edge");
        Assert.Equal(0, allocated);
    }
}
