using System.Numerics;
using Core.Services.GamePool;
using Engine;

namespace Game.Tests.EnemiesModule;

/// <summary>Pooled stand-ins for arrows: a small fast body that carries its damage.</summary>
public static class TestArrows
{
    private static readonly MonoBehAdv Template = Create();

    /// <summary>An arrow that flies from <paramref name="from"/> straight at <paramref name="target"/> at 30 units per second.</summary>
    public static GameEntity Shoot(Vector3 from, Vector3 target, float damage)
    {
        var command = new GamePool.PoolCommand(Template, GamePool.SpawnType.World, from, Quaternion.Identity, null, false, 0f);
        var arrow = GamePool.Instance.SpawnObject(command, "")!;
        arrow.gameEntity!.AddWeaponDamage(damage);
        arrow.GetBehaviour<Rigidbody>()!.velocity = Vector3.Normalize(target - from) * 30f;
        return arrow.gameEntity;
    }

    private static MonoBehAdv Create()
    {
        var arrow = SceneObject.CreateTemplate("TestArrow");
        arrow.AddBehaviour<Rigidbody>().useGravity = false;
        arrow.AddBehaviour<SphereCollider>().radius = 0.03f;
        return arrow.AddBehaviour<MonoBehAdv>();
    }
}
