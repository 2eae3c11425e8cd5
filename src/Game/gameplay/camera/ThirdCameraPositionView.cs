/*
 * Adds each reported drag, scaled per axis by the third-person sensitivity and inversion settings,
 * to the orbit rig's axes. Awake must find the rig before Start subscribes the view, through a new
 * entity that holds the listener.
 */
using System.Numerics;
using Core.Configs;
using Engine;

namespace Main.CameraModule;

/// <summary>Turns the axes of a third-person orbit rig on its object by every drag of the first touch.</summary>
public sealed class ThirdCameraPositionView : Behaviour, IAnyCameraPositionListener
{
    private OrbitRig _rig = null!;

    protected override void Awake() =>
        _rig = GetBehaviour<OrbitRig>()
            ?? throw new InvalidOperationException($"The third-person view '{name}' has no {nameof(OrbitRig)} on its object.");

    protected override void Start() => Contexts.sharedInstance.game.CreateEntity().AddAnyCameraPositionListener(this);

    public void OnAnyCameraPosition(GameEntity entity, Vector2 value)
    {
        var settings = RootConfig.Instance.gameSettings;
        var sensitivity = settings.ThirdPersonCameraSensitivity;
        var inverse = settings.ThirdPersonCameraInverseAxis;
        _rig.xAxis += inverse.x * sensitivity.X * value.X;
        // The vertical drag is added here, whereas FirstCameraPositionView subtracts it.
        _rig.yAxis += inverse.y * sensitivity.Y * value.Y;
    }
}
