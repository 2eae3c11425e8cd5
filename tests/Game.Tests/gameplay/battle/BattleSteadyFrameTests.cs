/*
 * Keeps the bow drawn under a moving finger, first to warm the scene up and then over 300 measured
 * frames in which the thread's allocation counter must not move.
 */
using Game.Tests.CoreModule.Support;

namespace Game.Tests.BattleModule;

/// <summary>Frames of aiming and drawing in first person allocate nothing once the scene is warm.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class BattleSteadyFrameTests
{
    [Fact]
    public void Dragging_the_view_while_the_bow_is_drawn_allocates_nothing()
    {
        // A long delay keeps the view from dropping out of first person during the run.
        using var scene = new BattleTestScene(GameTestWorld.FrameTime, config => config.playerConfig.delayBeforeOutToThirdPersonView = 1000f);
        scene.LoadLevelAndNock();
        scene.EnterFirstPerson();
        var finger = new System.Numerics.Vector2(640f, 360f);
        scene.input.TouchDown(finger);
        for (var i = 0; i < 120; i++)
            DragAFrame(scene, ref finger, i);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
            DragAFrame(scene, ref finger, i);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Confirms that the bow really was drawn while measuring.
        Assert.True(scene.weapon.isWeaponCharged);
        Assert.Equal(0, allocated);
    }

    private static void DragAFrame(BattleTestScene scene, ref System.Numerics.Vector2 finger, int frame)
    {
        // Ten frames right, then ten back: the finger keeps moving but stays within 10 pixels of
        // its start.
        finger.X += frame % 20 < 10 ? 1f : -1f;
        scene.input.TouchMove(finger);
        scene.RunFrames();
    }
}
