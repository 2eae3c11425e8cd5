using Ecs;

namespace Main.EnemiesModule;

/// <summary>Gear that breaks: bombs go off, helmets fall, shields shatter.</summary>
public sealed class GearGroupSystems : Systems
{
    public GearGroupSystems(Contexts contexts)
    {
        Add(new BombDestroySystem(contexts));
        Add(new HelmDestroySystem(contexts));
        Add(new ShieldDestroySystem(contexts));
    }
}
