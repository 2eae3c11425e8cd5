/*
 * Links an entity to its pool-service MonoBehAdv object; null until assigned.
 */
using Core.Services.GamePool;
using Ecs;

namespace Core.Components;

[Game]
public sealed class MonoBehAdvComponent : IComponent
{
    public MonoBehAdv value = null!;
}
