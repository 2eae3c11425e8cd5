using Ecs;

namespace Main.RainOfArrowsModule;

/// <summary>The rain of arrows in the order of a frame: arming, the hail arrow's strike, the volley, the reload and its reset at a start.</summary>
public sealed class RainOfArrowsGroupSystems : Systems
{
    public RainOfArrowsGroupSystems(Contexts contexts)
    {
        Add(new SetupRainOfArrowsArrowSystem(contexts));
        Add(new SearchRainOfArrowsTriggerSystem(contexts));
        Add(new StartRainOfArrowsSystem(contexts));
        Add(new ReloadRainOfArrowsSystem(contexts));
        Add(new ResetReloadRainOfArrowSystem(contexts));
    }
}
