/*
 * Checks that a particle effect cleans up its object after playing only if it was detached from
 * its parent first.
 */
namespace Engine.Tests;

public class ParticleEffectTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_detached_effect_removes_its_object_once_it_has_played_and_an_attached_one_stays(bool detach, bool staysAfterPlaying)
    {
        var world = TestWorld.Create();
        var arrow = new SceneObject("arrow");
        var effect = arrow.CreateChild("hit").AddBehaviour<ParticleEffect>();
        effect.playOnAwake = false;
        effect.duration = 0.5f;
        world.RunFrame();

        if (detach)
            effect.Detach();
        effect.Play();
        world.RunFrame();
        // Taken one frame after Play, so that an effect removed too early is not mistaken for one
        // that finished. The ten frames that follow outlast the half second of playing.
        var playing = !effect.sceneObject.isDestroyed;
        for (var frame = 0; frame < 10; frame++)
            world.RunFrame();

        Assert.True(playing, "the effect was removed before it played");
        Assert.Equal(staysAfterPlaying, !effect.sceneObject.isDestroyed);
        // Holds in both cases: a detached effect is gone by now, and an attached one is still a
        // child and so not a root.
        Assert.Equal(["arrow"], world.rootObjects.Select(root => root.name));
    }
}
