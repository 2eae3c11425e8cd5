using System.Numerics;
using Engine;

namespace Core.Configs;

/// <summary>General settings: the save key, the joystick, and the two camera views.</summary>
public sealed class GameSettings
{
    public string playerDataKey = "playerData";
    public float DynamicJoysticSensivity = 1f;
    public float DynamicJoysticDeadzone = 5f;
    public Vector2 FirstPersonCameraSensitivity;
    public Vector2Int FirstPersonCameraInverseAxis;
    public Vector2 ThirdPersonCameraSensitivity;
    public Vector2Int ThirdPersonCameraInverseAxis;
    public float smoothTime = 100f;
    public float switchCameraSpeed = 100f;
    public float maxFov;
    public float minFov;

    /// <summary>Turns every inverse-axis component into a sign: negative gives -1, zero or positive gives 1.</summary>
    public void Validate()
    {
        FirstPersonCameraInverseAxis = ToSigns(FirstPersonCameraInverseAxis);
        ThirdPersonCameraInverseAxis = ToSigns(ThirdPersonCameraInverseAxis);
    }

    private static Vector2Int ToSigns(Vector2Int axis) => new(ToSign(axis.x), ToSign(axis.y));

    private static int ToSign(int value) => value < 0 ? -1 : 1;
}
