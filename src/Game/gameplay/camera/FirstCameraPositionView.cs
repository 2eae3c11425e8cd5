using System.Numerics;
using Core.Configs;
using Engine;

namespace Main.CameraModule;

/// <summary>Turns the pan and tilt of a first-person virtual camera on its object by every drag of the first touch.</summary>
public sealed class FirstCameraPositionView : Behaviour, IAnyCameraPositionListener
{
    private PanTiltCamera _camera = null!;

    protected override void Awake() =>
        _camera = GetBehaviour<PanTiltCamera>()
            ?? throw new InvalidOperationException($"The first-person view '{name}' has no {nameof(PanTiltCamera)} on its object.");

    protected override void Start() => Contexts.sharedInstance.game.CreateEntity().AddAnyCameraPositionListener(this);

    public void OnAnyCameraPosition(GameEntity entity, Vector2 value)
    {
        var settings = RootConfig.Instance.gameSettings;
        var sensitivity = settings.FirstPersonCameraSensitivity;
        var inverse = settings.FirstPersonCameraInverseAxis;
        _camera.horizontalAxis += inverse.x * sensitivity.X * value.X;
        _camera.verticalAxis -= inverse.y * sensitivity.Y * value.Y;
    }
}
