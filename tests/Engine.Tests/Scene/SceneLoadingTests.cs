/*
 * Checks loading a registered scene over several frames, and awaiting the next frame from async
 * code. WorldWithScene registers a builder that notes when it runs, so a test can tell a load that
 * is merely ready from one that has built its objects. Everything advances through RunFrame on the
 * test's own thread.
 */
namespace Engine.Tests;

public class SceneLoadingTests
{
    private static World WorldWithScene(out List<string> built)
    {
        var world = TestWorld.Create();
        // The builder needs a local list, since a lambda cannot capture an out parameter. The
        // caller receives the same list and sees it fill when the scene is built.
        var names = new List<string>();
        world.scenes.Register("arena", w => names.Add(new SceneObject("arena floor", w).name));
        built = names;
        return world;
    }

    [Fact]
    public void A_held_load_climbs_to_ninety_percent_waits_there_and_builds_the_scene_beside_the_others_once_let_in()
    {
        var world = WorldWithScene(out var built);
        var running = new SceneObject("running scene");
        var load = world.scenes.LoadAdditiveAsync("arena");
        // Set before the first frame runs, so the load has no chance to finish unheld.
        load.allowSceneActivation = false;

        var progress = new List<float>();
        for (var frame = 0; frame < 6; frame++)
        {
            world.RunFrame();
            progress.Add(load.progress);
        }
        Assert.Equal(SceneLoadOperation.ReadyProgress, progress[^1]);
        // Comparing with a sorted copy shows that progress did not fall between frames; equal
        // neighbours are allowed. The values are printed on failure.
        Assert.True(progress.SequenceEqual(progress.Order()), string.Join(", ", progress));
        Assert.Empty(built);
        Assert.False(load.isDone);

        load.allowSceneActivation = true;
        world.RunFrame();

        Assert.True(load.isDone);
        Assert.Equal(1f, load.progress);
        Assert.Equal(["arena floor"], built);
        Assert.Contains(running, world.rootObjects);
    }

    [Fact]
    public void An_unknown_scene_name_is_refused_with_the_names_there_are()
    {
        var world = WorldWithScene(out _);

        // Assert.Throws wants exactly this exception type, so a derived one would fail too.
        var error = Assert.Throws<ArgumentException>(() => world.scenes.LoadAdditiveAsync("nowhere"));

        Assert.Contains("arena", error.Message);
    }

    [Fact]
    public void An_awaited_next_frame_gives_the_frame_back_and_goes_on_in_the_next_one_on_the_frame_thread()
    {
        var world = TestWorld.Create();
        var frames = new List<int>();
        var frameThread = Environment.CurrentManagedThreadId;
        var threads = new HashSet<int>();

        async Task CountThreeFrames()
        {
            for (var i = 0; i < 3; i++)
            {
                frames.Add(world.time.frameCount);
                await Engine.Time.NextFrame();
                threads.Add(Environment.CurrentManagedThreadId);
            }
        }

        world.RunFrame();
        var task = CountThreeFrames();
        // An async method runs on the caller's thread up to its first await, so frame 1 is noted
        // before another frame runs. Three more frames then resume it three times, the last only
        // to leave the loop.
        Assert.Equal([1], frames);
        for (var i = 0; i < 3; i++)
            world.RunFrame();

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal([1, 2, 3], frames);
        Assert.Equal([frameThread], threads);
    }
}
