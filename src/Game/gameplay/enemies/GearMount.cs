using System.Numerics;
using Engine;

namespace Main.EnemiesModule;

/// <summary>Where a piece of gear sits on the enemy, as the enemy's template shows it.</summary>
public readonly record struct GearMount(Transform? parent, Vector3 localPosition, Quaternion localRotation, Vector3 localScale)
{
    public static GearMount Of(EnemyGear? setup) => setup is null
        ? default
        : new GearMount(setup.transform.parent, setup.transform.localPosition, setup.transform.localRotation, setup.transform.localScale);
}
