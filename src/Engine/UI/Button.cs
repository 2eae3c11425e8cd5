namespace Engine;

/// <summary>
/// A pressable UI object. It reports pointer-down, pointer-up and click, to its own events and to every
/// pointer handler behaviour on its object, while it and the groups above it are interactable.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public bool interactable { get; set; } = true;

    public event Action? pointerDown;
    public event Action? pointerUp;
    public event Action? click;

    /// <summary>Interactable itself and under no group that says otherwise.</summary>
    public bool isInteractable => interactable && CanvasGroup.IsInteractable(sceneObject);

    public void OnPointerDown(PointerEvent pointer) => pointerDown?.Invoke();
    public void OnPointerUp(PointerEvent pointer) => pointerUp?.Invoke();
    public void OnPointerClick(PointerEvent pointer) => click?.Invoke();
}
