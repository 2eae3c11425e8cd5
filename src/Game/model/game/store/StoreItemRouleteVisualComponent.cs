/*
 * A marker without data or event; only its presence carries meaning.
 */
using Ecs;

namespace Core.Components;

[Game]
public sealed class StoreItemRouleteVisualComponent : IComponent
{
}
