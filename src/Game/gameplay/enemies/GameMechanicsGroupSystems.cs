using Ecs;

namespace Main.EnemiesModule;

/// <summary>Health bookkeeping at the end of the gameplay: damage, healing, and the gate's watch.</summary>
public sealed class GameMechanicsGroupSystems : Systems
{
    public GameMechanicsGroupSystems(Contexts contexts)
    {
        Add(new DamageSystem(contexts));
        Add(new HealSystem(contexts));
        Add(new GatesDestroySystem(contexts));
    }
}
