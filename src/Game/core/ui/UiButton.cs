using System.Numerics;
using Core.SystemsGroup.Input;
using Ecs;
using Engine;

namespace Core.Ui.Base;

/// <summary>
/// Turns a press into an Input entity carrying the button flag named in the scene, on pointer-up or
/// pointer-down as set; a finger that swiped away from the button before it lifted presses nothing. Only the Input flags whose entities the cleanup pass destroys are accepted: any
/// other name (the unique touch flag, a touch value) would leave an entity behind or a second holder.
/// </summary>
public sealed class UiButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const string MissingComponentMessage = "Отсутсвует компонент для кнопки";

    /// <summary>The name of the Input component a press creates, such as "ButtonStartGame".</summary>
    public string? componentName;

    public ActionType reactOn = ActionType.PointerUp;

    /// <summary>
    /// Whether the touch that presses this button also reaches the battle as a touch of its own: true for the
    /// hold-to-aim control, whose hold is the bow's draw; any other button's touch is its own.
    /// </summary>
    public bool passesTouchToBattle;

    public enum ActionType : byte
    {
        PointerUp = 0,
        PointerDown = 1,
    }

    /// <summary>The 1-based place of <see cref="componentName"/> in the Input component table; 0 for none.</summary>
    public int Index
    {
        get => componentName is null ? 0 : Array.IndexOf(InputComponentsLookup.componentNames, componentName) + 1;
        set => componentName = value >= 1 ? InputComponentsLookup.componentNames[value - 1] : null;
    }

    private Vector2 _downAt;

    public void OnPointerDown(PointerEvent pointer)
    {
        _downAt = pointer.position;
        if (reactOn == ActionType.PointerDown)
            Reaction();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (reactOn == ActionType.PointerUp && !InputSwipeSystem.IsSwipe(_downAt, pointer.position))
            Reaction();
    }

    private void Reaction()
    {
        var index = Index;
        if (index == 0 || !IsButtonFlag(InputComponentsLookup.componentTypes[index - 1]))
        {
            Log.Error(MissingComponentMessage);
            return;
        }

        var componentIndex = index - 1;
        var press = Contexts.sharedInstance.input.CreateEntity();
        // Taken from the pool the cleanup gives it back to: a new object each press would pile up there.
        press.AddComponent(componentIndex, press.CreateComponent(componentIndex, InputComponentsLookup.componentTypes[componentIndex]));
    }

    private static bool IsButtonFlag(Type componentType) =>
        componentType.GetCustomAttributes(typeof(CleanupAttribute), false) is [CleanupAttribute { Mode: CleanupMode.DestroyEntity }];
}
