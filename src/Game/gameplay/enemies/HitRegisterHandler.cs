using Engine;

namespace Main.EnemiesModule;

/// <summary>Passes a collision on one body part to the enemy, with the part's name.</summary>
public sealed class HitRegisterHandler : Behaviour
{
    public event Action<Collision, string>? OnHit;

    protected override void OnCollisionEnter(Collision collision) => OnHit?.Invoke(collision, name);
}
