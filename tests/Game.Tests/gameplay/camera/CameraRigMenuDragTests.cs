/*
 * Drags a finger across the main menu of the real start scene and compares the rig's axis before
 * and after, with one frame between touch, move and lift so that the game gets to see each of
 * them.
 */
using System.Numerics;
using Content;
using Game.Tests.CoreModule.Support;
using Main.CameraModule;

namespace Game.Tests.CameraModule;

/// <summary>The rig of the real start scene turns only while a level is played.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class CameraRigMenuDragTests
{
    [Fact]
    public void A_drag_on_the_main_menu_leaves_the_rig_where_it_looks()
    {
        using var game = new GameTestWorld();
        GameStartScene.Build(game.world);
        game.RunFrames(3);
        var rig = game.world.FindBehaviour<TestCamera>()!;
        var before = rig.axis;

        var from = new Vector2(640f, 360f);
        game.input.TouchDown(from);
        game.RunFrames(1);
        game.input.TouchMove(from + new Vector2(200f, 80f));
        game.RunFrames(1);
        game.input.TouchUp();
        game.RunFrames(1);

        // Without this check an unchanged axis could not be put down to the menu.
        Assert.False(game.contexts.game.currentGameEntity!.isGameStarted);
        Assert.Equal(before, rig.axis);
        Assert.Empty(game.errors);
    }
}
