/*
 * Adds each collision to the list before calling onEnter, so a callback already finds the current
 * hit in collisions.
 */
namespace Engine.Tests.Physics;

/// <summary>Remembers every collision-enter callback its object receives.</summary>
internal sealed class CollisionRecorder : Behaviour
{
    public List<Collision> collisions { get; } = new();

    public Action<Collision>? onEnter { get; set; }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        collisions.Add(collision);
        onEnter?.Invoke(collision);
    }
}
