using Ecs;

namespace Main.MetaModule;

/// <summary>What the player buys between levels; runs after the input group so a press is answered in its own frame.</summary>
public sealed class MetaGroupSystems : Systems
{
    public MetaGroupSystems(Contexts contexts)
    {
        Add(new SpellUpgradeSystem(contexts));
    }
}
