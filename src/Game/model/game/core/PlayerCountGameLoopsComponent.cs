using Ecs;

namespace Core.Components;

// The full class name is the key of this value in the saved data: renaming the class loses what was saved.
[Game, Event(EventTarget.Self)]
public sealed class PlayerCountGameLoopsComponent : IComponent, ISavebleData
{
    public int value;

    public object GetValue => value;

    public void SetValue(object? value) => this.value = Convert.ToInt32(value);

    public bool isInGameRange => value >= 1;
}
