/*
 * Gives systems access to a destructible structure's scene view; null until assigned.
 */
using Ecs;
using Main.ExplosionsModule;

/// <summary>A destructible structure's view.</summary>
[Game, Event(EventTarget.Self)]
public sealed class Collapsing_viewComponent : IComponent
{
    public Collapsing_object_view value = null!;
}
