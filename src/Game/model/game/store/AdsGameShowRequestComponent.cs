/*
 * A bare marker without cleanup, so whoever handles it must remove it.
 */
using Ecs;

namespace Core.Components;

[Game]
public sealed class AdsGameShowRequestComponent : IComponent
{
}
