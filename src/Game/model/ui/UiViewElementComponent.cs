using Core.Ui.Base;
using Ecs;

namespace Core.Components;

/// <summary>Registers a woken view element; the entity refers to the element and does not own it.</summary>
[Ui]
public sealed class UiViewElementComponent : IComponent
{
    public IUiViewElement? value;
}
