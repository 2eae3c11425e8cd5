/*
 * Gives an entity a string data key; null until assigned, so set it when adding.
 */
using Ecs;

namespace Core.Components;

[Game]
public sealed class DataKeyComponent : IComponent
{
    public string value = null!;
}
