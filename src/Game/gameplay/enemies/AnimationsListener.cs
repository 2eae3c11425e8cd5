using Engine;

namespace Main.EnemiesModule;

/// <summary>Receives the animation events of the enemy's animation controller.</summary>
public sealed class AnimationsListener : Behaviour
{
    private static readonly int Attack = Animator.StringToHash("Attack");

    private Animator? _animator;

    protected override void Awake() => _animator = GetBehaviour<Animator>();

    public void AttackComplete() => _animator?.SetBool(Attack, false);
}
