namespace Engine.Tests;

internal static class TestWorld
{
    /// <summary>A quiet world of 0.1-second frames, current on this thread.</summary>
    public static World Create(int seed = 1)
    {
        var world = new World(new FixedStepClock(0.1f), randomSeed: seed);
        world.log.writeToConsole = false;
        return world;
    }

    /// <summary>Adds a <see cref="CallbackLog"/> that writes into <paramref name="shared"/> from its Awake on.</summary>
    public static CallbackLog AddLog(this SceneObject obj, List<string> shared)
    {
        var wasActive = obj.activeSelf;
        obj.SetActive(false);
        var log = obj.AddBehaviour<CallbackLog>();
        log.entries = shared;
        obj.SetActive(wasActive);
        return log;
    }
}
