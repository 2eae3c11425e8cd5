/*
 * Holds the lifetime value of a MonoBehAdv entity; changing it raises no event.
 */
using Ecs;

namespace Core.Components;

[Game]
public sealed class MonoBehAdvLifetime : IComponent
{
    public float time;
}
