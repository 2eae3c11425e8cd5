using Core.Services.GamePool;
using Engine;

namespace Main.EnemiesModule;

/// <summary>
/// Base of the pooled gear an enemy carries. It rides on the enemy as a kinematic body; an arrow that hits
/// it gives its damage to the gear instead of the enemy and stays stuck in it.
/// </summary>
public class EnemyGear : MonoBehAdv
{
    public Rigidbody rigidbody { get; private set; } = null!;

    public Collider[] colliders { get; private set; } = [];

    public override void Init()
    {
        base.Init();
        rigidbody = GetBehaviour<Rigidbody>()!;
        colliders = sceneObject.GetBehavioursInChildren<Collider>(true).ToArray();
    }

    public override void ShowObject(GamePool gamePool, bool hasLifetime, float lifeTime)
    {
        base.ShowObject(gamePool, hasLifetime, lifeTime);
        rigidbody.isKinematic = true;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (gameEntity is null || ArrowDamage.Take(collision) is not { } hit)
            return;
        gameEntity.AddDamageOrSum(hit.damage);
        hit.arrow.transform.SetParent(transform, true);
    }
}
