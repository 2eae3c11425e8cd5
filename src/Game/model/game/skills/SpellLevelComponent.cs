using Core.Components;
using Ecs;

namespace Main.MetaModule.Components;

// The full class name is the key of this value in the saved data: renaming the class loses what was saved.
[Game, Event(EventTarget.Self), ReplaceInPlace]
public sealed class SpellLevelComponent : IComponent, ISavebleData
{
    public int value;

    public object GetValue => value;

    public void SetValue(object? value) => this.value = Convert.ToInt32(value);

    public bool isInGameRange => value >= 1;
}
