namespace Engine;

/// <summary>
/// A pressable UI object. It reports pointer-down, pointer-up and click, to its own events and to every
/// pointer handler behaviour on its object, while it and the groups above it are interactable. One that is not
/// is drawn dimmed, with everything under it.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public bool interactable { get; set; } = true;

    /// <summary>What the colours on and under the button are multiplied by while it is not interactable: greyed and half seen, as UI kits draw a disabled control.</summary>
    public Color disabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public event Action? pointerDown;
    public event Action? pointerUp;
    public event Action? click;

    /// <summary>Interactable itself and under no group that says otherwise.</summary>
    public bool isInteractable => interactable && CanvasGroup.IsInteractable(sceneObject);

    public void OnPointerDown(PointerEvent pointer) => pointerDown?.Invoke();
    public void OnPointerUp(PointerEvent pointer) => pointerUp?.Invoke();
    public void OnPointerClick(PointerEvent pointer) => click?.Invoke();
}
