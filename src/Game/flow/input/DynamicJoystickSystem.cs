using System.Numerics;
using Core.Configs;
using Ecs;
using Engine;

namespace Core.SystemsGroup.Input;

/// <summary>
/// A virtual joystick that starts where the finger goes down and follows it by the configured sensitivity; its
/// direction is the unit vector from that origin to the finger, or zero inside the dead zone.
/// </summary>
public sealed class DynamicJoystickSystem : ReactiveSystem<InputEntity>
{
    private Vector3 _origin;

    public DynamicJoystickSystem(InputContext input)
        : base(input)
    {
    }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.TouchPhase);

    protected override bool Filter(InputEntity entity) => true;

    protected override void Execute(List<InputEntity> entities)
    {
        var settings = RootConfig.Instance.gameSettings;
        foreach (var touch in entities)
        {
            if (!touch.hasTouchPhase)
            {
                continue;
            }

            switch (touch.touchPhase.value)
            {
                case TouchPhase.Began:
                    var down = touch.touchDownPosition.value;
                    _origin = new Vector3(down.X, down.Y, 0f);
                    break;
                case TouchPhase.Moved:
                    var move = touch.touchMovePosition.value;
                    var finger = new Vector3(move.X, move.Y, 0f);
                    _origin += Math.Clamp(settings.DynamicJoysticSensivity, 0f, 1f) * (finger - _origin);
                    var offset = finger - _origin;
                    var direction = offset.Length() > settings.DynamicJoysticDeadzone
                        ? Vector2.Normalize(new Vector2(offset.X, offset.Y))
                        : Vector2.Zero;
                    touch.ReplaceTouchJoystickDirection(direction);
                    break;
            }
        }
    }
}
