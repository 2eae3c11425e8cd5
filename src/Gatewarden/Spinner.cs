using System.Numerics;
using Engine;

namespace Gatewarden;

/// <summary>Turns its object slowly about the vertical, so a glance shows that frames are running.</summary>
public sealed class Spinner : Behaviour
{
    public float degreesPerSecond { get; set; } = 30f;

    protected override void Update() => transform.Rotate(Vector3.UnitY, degreesPerSecond * Time.deltaTime);
}
