using System.Numerics;
using Ecs;
using Engine;

namespace Core.SystemsGroup.Input;

/// <summary>
/// Turns a lifted finger into a swipe when it travelled more than <see cref="MinSwipeDist"/> pixels on one axis.
/// The direction names the reverse of the finger's motion; the longer axis decides, a tie counts as horizontal.
/// </summary>
public sealed class InputSwipeSystem : ReactiveSystem<InputEntity>
{
    public const float MinSwipeDist = 100f;

    private readonly InputEntity _touch;

    public InputSwipeSystem(Contexts contexts)
        : base(contexts.input) => _touch = contexts.input.touchDataEntity!;

    /// <summary>Whether a finger that went down at <paramref name="down"/> and lifted at <paramref name="up"/> swiped.</summary>
    public static bool IsSwipe(Vector2 down, Vector2 up) =>
        Math.Abs(down.Y - up.Y) > MinSwipeDist || Math.Abs(down.X - up.X) > MinSwipeDist;

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.TouchPhase);

    protected override bool Filter(InputEntity entity) => entity.hasTouchPhase && entity.touchPhase.value == TouchPhase.Ended;

    protected override void Execute(List<InputEntity> entities)
    {
        // A touch that never began with a single finger has no down position, and so no swipe.
        if (!_touch.hasTouchDownPosition || !_touch.hasTouchUpPosition)
        {
            return;
        }

        var down = _touch.touchDownPosition.value;
        var up = _touch.touchUpPosition.value;
        if (!IsSwipe(down, up))
        {
            return;
        }

        var vertical = Math.Abs(down.Y - up.Y);
        var horizontal = Math.Abs(down.X - up.X);

        var direction = vertical > horizontal
            ? (down.Y > up.Y ? SwipeDirection.Up : SwipeDirection.Down)
            : (down.X > up.X ? SwipeDirection.Right : SwipeDirection.Left);
        _touch.ReplaceTouchSwipeDirection(direction);
    }
}
