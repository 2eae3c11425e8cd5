/*
 * A request without data; cleanup removes it but keeps the entity.
 */
using Ecs;

namespace Core.Components;

[Game, Cleanup(CleanupMode.RemoveComponent, 34)]
public sealed class MoneyRewardRequestComponent : IComponent
{
}
