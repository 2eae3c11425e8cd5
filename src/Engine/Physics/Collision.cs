using System.Numerics;

namespace Engine;

/// <summary>What a collision-enter callback learns about the other party of a new contact; a value, so reporting allocates nothing.</summary>
public readonly struct Collision
{
    private readonly ContactPoint contact;

    internal Collision(Collider other, ContactPoint contact, Vector3 relativeVelocity)
    {
        collider = other;
        this.contact = contact;
        this.relativeVelocity = relativeVelocity;
    }

    /// <summary>The collider that was met.</summary>
    public Collider collider { get; }

    public SceneObject sceneObject => collider.sceneObject;
    public Transform transform => collider.transform;
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>The velocity of the other party relative to this one when the contact began.</summary>
    public Vector3 relativeVelocity { get; }

    public int contactCount => 1;

    public ContactPoint GetContact(int index) =>
        index == 0 ? contact : throw new ArgumentOutOfRangeException(nameof(index), index, "A collision reports one contact point.");
}
