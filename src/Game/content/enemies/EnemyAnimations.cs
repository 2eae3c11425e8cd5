/*
 * Declares the parameters and states of the enemy controller in one chain of Add calls; code that
 * drives the animator must use exactly these names, and HitAnimationsCount starts at 3.
 */
using Engine;

namespace Content;

/// <summary>The animation controller every enemy look shares.</summary>
public static class EnemyAnimations
{
    public static AnimatorController Create() => new AnimatorController("Enemy")
        .AddBool("IsMoving")
        .AddBool("Attack")
        .AddTrigger("Hit")
        .AddTrigger("Reset")
        .AddInt("CurrentHitAnimation")
        .AddInt("HitAnimationsCount", 3)
        .AddBool("Helm")
        .AddBool("Shield")
        .AddBool("Bomb")
        .AddBool("Sword")
        .AddState("Idle")
        .AddState("Walk")
        .AddState("Hit");
}
