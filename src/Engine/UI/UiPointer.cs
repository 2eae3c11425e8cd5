namespace Engine;

/// <summary>
/// Turns the first touch into pointer events of the UI: down on the object pressed, up on that same object
/// when the finger lifts, and click when it lifts over it. The touch itself stays in the input for the game.
/// </summary>
public sealed class UiPointer
{
    private readonly World _world;
    private SceneObject? _pressed;
    private int _pressedFinger;

    internal UiPointer(World world) => _world = world;

    /// <summary>The object the finger went down on, while it is held.</summary>
    public SceneObject? pressed => _pressed;

    internal void Process(InputState input)
    {
        if (input.touchCount == 0)
        {
            // The finger vanished without an end (the window lost it): let go of the press.
            if (_pressed is not null)
                Release(new PointerEvent(_pressedFinger, input.pointerPosition), click: false);
            return;
        }
        var touch = input.GetTouch(0);
        var pointer = new PointerEvent(touch.fingerId, touch.position);
        switch (touch.phase)
        {
            case TouchPhase.Began:
                if (_pressed is not null)
                    Release(pointer, click: false);
                _pressed = UiHitTest.HandlerAt(_world, touch.position);
                _pressedFinger = touch.fingerId;
                if (_pressed is not null)
                    Send<IPointerDownHandler>(_pressed, pointer, static (h, p) => h.OnPointerDown(p));
                break;
            case TouchPhase.Ended:
                if (_pressed is not null)
                    Release(pointer, click: true);
                break;
            case TouchPhase.Canceled:
                if (_pressed is not null)
                    Release(pointer, click: false);
                break;
        }
    }

    private void Release(PointerEvent pointer, bool click)
    {
        var target = _pressed!;
        _pressed = null;
        Send<IPointerUpHandler>(target, pointer, static (h, p) => h.OnPointerUp(p));
        if (click && UiHitTest.HandlerAt(_world, pointer.position) == target)
            Send<IPointerClickHandler>(target, pointer, static (h, p) => h.OnPointerClick(p));
    }

    private static void Send<THandler>(SceneObject target, PointerEvent pointer, Action<THandler, PointerEvent> call) where THandler : class
    {
        if (target.isDestroyed || !target.activeInHierarchy || !IsInteractable(target))
            return;
        var behaviours = target.behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is THandler handler && behaviours[i].isActiveAndEnabled)
                Lifecycle.Guarded(behaviours[i], (handler, pointer, call), static (_, args) => args.call(args.handler, args.pointer));
        }
    }

    // A button answers for itself; anything else only for the groups above it.
    private static bool IsInteractable(SceneObject target) =>
        target.GetBehaviour<Button>() is { } button ? button.isInteractable : CanvasGroup.IsInteractable(target);
}
