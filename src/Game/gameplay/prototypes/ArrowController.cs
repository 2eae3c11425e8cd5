using System.Numerics;
using Engine;

namespace _test;

/// <summary>An arrow for trying out flight: it faces its velocity and spins its model until it strikes, then sticks where it hit.</summary>
public sealed class ArrowController : Behaviour
{
    /// <summary>Spin of the model about its forward axis, in degrees a frame.</summary>
    public float angle;
    public Rigidbody? _rigidbody;
    public Transform? _modelTransform;
    public ParticleEffect? fx;
    public bool _wasHit;

    protected override void Awake()
    {
        _rigidbody = GetBehaviour<Rigidbody>();
        _modelTransform = transform.childCount > 0 ? transform.GetChild(0) : null;
    }

    public void Shot(Vector3 force) => _rigidbody?.AddRelativeForce(force, ForceMode.Impulse);

    protected override void Update()
    {
        if (_wasHit || _rigidbody is null)
            return;
        var velocity = _rigidbody.velocity;
        if (velocity.LengthSquared() > 1e-6f)
            transform.rotation = Rotation.LookRotation(velocity, Vector3.UnitY);
        _modelTransform?.Rotate(Vector3.UnitZ, angle);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        // Only the first strike counts: a stuck arrow that is touched again stays as it is.
        if (_wasHit)
            return;
        if (_rigidbody is not null)
            _rigidbody.constraints = RigidbodyConstraints.FreezeAll;
        _wasHit = true;
        fx?.Play();
    }
}
