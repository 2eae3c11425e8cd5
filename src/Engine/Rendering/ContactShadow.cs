namespace Engine;

/// <summary>
/// A soft dark patch on the ground where the sunlight through this object's position meets it, so that what
/// stands or lies on the ground is seen to touch it; it fades as the object rises.
/// </summary>
public sealed class ContactShadow : Behaviour
{
    public float radius { get; set; } = 0.5f;

    /// <summary>The world height of the ground the shadow falls on.</summary>
    public float groundHeight { get; set; }

    /// <summary>How high above the ground this object is while it stands there: the shadow is darkest then.</summary>
    public float restHeight { get; set; }
}
