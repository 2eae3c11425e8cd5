/*
 * Holds the level index, replaced in place; unlike the saved components it does not implement
 * ISavebleData.
 */
using Ecs;

namespace Core.Components;

[Game, Event(EventTarget.Self), ReplaceInPlace]
public sealed class LevelIndexComponent : IComponent
{
    public int value;
}
