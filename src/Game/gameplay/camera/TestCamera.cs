using System.Numerics;
using Core.Configs;
using Engine;
using Main.LevelModule;

namespace Main.CameraModule;

/// <summary>
/// The camera rig. Its own position is a pivot around which the drag turns two angles; the look target lies
/// ahead of the pivot along them and the camera behind it, at no distance in first person and at
/// <see cref="offsetCamera"/> in third person, there over the archer's shoulder, the field of view and the
/// shoulder offset blending with the distance. It carries out the zooms that the view requests start and
/// reports their end on the camera entity.
/// </summary>
public sealed class TestCamera : Behaviour
{
    public Transform cameraTransform = null!;
    public Transform target = null!;
    public float offsetTarget = 10f;
    public float offsetCamera = 10f;

    /// <summary>
    /// Metres to the right (x) and up (y) from the line behind the pivot where the third-person camera stands, so
    /// the archer stands aside of what it looks at; it shrinks to nothing as the view zooms into first person.
    /// </summary>
    public Vector2 shoulderOffset;

    /// <summary>
    /// Metres ahead of the pivot: the point of the first-person line of sight that the camera looks at from over
    /// the shoulder, so the middle of the third-person view is where the cross will be at that range.
    /// </summary>
    public float shoulderLookDistance = 30f;

    /// <summary>Degrees: x gives the vertical axis, y the horizontal one.</summary>
    public Vector2 startAngle;

    /// <summary>Degrees, minimum and maximum.</summary>
    public Vector2 horizontalRange;

    /// <summary>Degrees, minimum and maximum.</summary>
    public Vector2 verticalRange;

    private const float FullTurn = 2f * MathF.PI;

    private Camera _camera = null!;
    private Vector2 _axis;
    private float _angleCamera;
    private float _offsetCameraTransition;
    private float _switchSpeed = 1f;
    private bool _isSwitchToFirst;
    private bool _isSwitchToThird;
    private float _fovMin;
    private float _fovMax;

    /// <summary>Radians: x horizontal, y vertical.</summary>
    public Vector2 axis => _axis;

    public void SwitchToFirstView()
    {
        _isSwitchToFirst = true;
        _isSwitchToThird = false;
        _switchSpeed = RootConfig.Instance.gameSettings.switchCameraSpeed;
    }

    public void SwitchToThirdView()
    {
        _isSwitchToFirst = false;
        _isSwitchToThird = true;
        _switchSpeed = RootConfig.Instance.gameSettings.switchCameraSpeed;
    }

    protected override void Start()
    {
        _camera = cameraTransform.sceneObject.GetBehaviour<Camera>()
            ?? throw new InvalidOperationException($"The rig '{name}' moves '{cameraTransform.sceneObject.name}', which has no camera.");
        _angleCamera = MathF.PI;
        _switchSpeed = 1f;
        _offsetCameraTransition = offsetCamera;
        _axis = new Vector2(startAngle.Y, startAngle.X) * Mathf.Deg2Rad;
        cameraTransform.position = CameraPlace();
        cameraTransform.rotation = CameraRotation();
        var settings = RootConfig.Instance.gameSettings;
        _fovMin = settings.minFov;
        _fovMax = settings.maxFov;
    }

    // After the system tree, so a zoom's end is seen by the systems of the next frame.
    protected override void LateUpdate()
    {
        var deltaTime = Time.deltaTime;
        if (_isSwitchToFirst)
            StepZoomIn(deltaTime);
        if (_isSwitchToThird)
            StepZoomOut(deltaTime);
        Drag();
        Move(deltaTime);
    }

    private void StepZoomIn(float deltaTime)
    {
        _offsetCameraTransition -= _switchSpeed * deltaTime;
        _camera.fieldOfView = FieldOfView();
        if (_offsetCameraTransition > 0f)
            return;
        _isSwitchToFirst = false;
        _switchSpeed = 1f;
        _offsetCameraTransition = 0f;
        _camera.fieldOfView = _fovMin;
        if (CameraEntity() is { } camera)
        {
            camera.isCameraTransitionToFirstPersonState = false;
            camera.isCameraFirstPersonState = true;
            camera.ReplaceCameraBlendTime(0f);
        }
    }

    private void StepZoomOut(float deltaTime)
    {
        _offsetCameraTransition += _switchSpeed * deltaTime;
        _camera.fieldOfView = FieldOfView();
        if (_offsetCameraTransition < offsetCamera)
            return;
        _isSwitchToThird = false;
        _offsetCameraTransition = offsetCamera;
        _switchSpeed = 1f;
        _camera.fieldOfView = _fovMax;
        if (CameraEntity() is { } camera)
        {
            camera.isCameraTransitionToThirdPersonState = false;
            camera.isCameraThirdPersonState = true;
            camera.ReplaceCameraBlendTime(0f);
        }
    }

    private float FieldOfView() => _fovMin + ZoomedOut() * (_fovMax - _fovMin);

    /// <summary>How far the view is out toward third person: 0 in first person, 1 in third.</summary>
    private float ZoomedOut() => _offsetCameraTransition / offsetCamera;

    private void Drag()
    {
        // Drags on the menus and in the store are theirs: the next level would otherwise start looking aside.
        if (Input.touchCount == 0 || Contexts.sharedInstance.game.currentGameEntity is { isGameStarted: false })
            return;
        var touch = Input.GetTouch(0);
        if (touch.phase != TouchPhase.Moved)
            return;
        var delta = touch.deltaPosition * Mathf.Deg2Rad;
        var settings = RootConfig.Instance.gameSettings;
        var sensitivity = settings.ThirdPersonCameraSensitivity;
        var inverse = settings.ThirdPersonCameraInverseAxis;
        _axis.X += inverse.x * sensitivity.X * delta.X;
        _axis.Y -= inverse.y * sensitivity.Y * delta.Y;
        _axis.X = Mathf.Clamp(_axis.X, horizontalRange.X * Mathf.Deg2Rad, horizontalRange.Y * Mathf.Deg2Rad);
        _axis.Y = Mathf.Clamp(_axis.Y, verticalRange.X * Mathf.Deg2Rad, verticalRange.Y * Mathf.Deg2Rad);
        _axis.X = WithinFullTurn(_axis.X);
        _axis.Y = WithinFullTurn(_axis.Y);
    }

    private static float WithinFullTurn(float angle) => angle is > FullTurn or < -FullTurn ? 0f : angle;

    private void Move(float deltaTime)
    {
        var pivot = transform.position;
        target.position = pivot + Direction(_axis.X, _axis.Y) * offsetTarget;
        target.rotation = Rotation.LookRotation(target.position - pivot, Vector3.UnitY);
        var maxStep = RootConfig.Instance.gameSettings.smoothTime * _switchSpeed * deltaTime;
        cameraTransform.position = Mathf.MoveTowards(cameraTransform.position, CameraPlace(), maxStep);
        cameraTransform.rotation = CameraRotation();
    }

    private Vector3 CameraPlace()
    {
        var right = new Vector3(MathF.Cos(_axis.X), 0f, -MathF.Sin(_axis.X));
        var shoulder = (right * shoulderOffset.X + Vector3.UnitY * shoulderOffset.Y) * ZoomedOut();
        return transform.position + Direction(_angleCamera + _axis.X, _angleCamera + _axis.Y) * _offsetCameraTransition + shoulder;
    }

    // From where the camera is to be, not from where it still lags, so a drag turns the view as it turns the pivot's
    // line; with no shoulder offset this is the look target's own turn.
    private Quaternion CameraRotation()
    {
        var lookAt = transform.position + Vector3.Normalize(Direction(_axis.X, _axis.Y)) * shoulderLookDistance;
        return Rotation.LookRotation(lookAt - CameraPlace(), Vector3.UnitY);
    }

    // Not normalised: the vertical part is added to the horizontal circle.
    private static Vector3 Direction(float horizontal, float vertical) =>
        new(MathF.Sin(horizontal), MathF.Sin(vertical), MathF.Cos(horizontal));

    private GameEntity? CameraEntity() => sceneObject.LinkedEntity();
}
