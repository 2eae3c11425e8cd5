using Ecs;
using Main.ExplosionsModule;

/// <summary>The explosive's blast: radius, force, damage and force mode.</summary>
[Game, Event(EventTarget.Self)]
public sealed class ExplosionOptionsComponent : IComponent
{
    public Explosion_options value = null!;
}
