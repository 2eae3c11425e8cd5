using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// A blast's look: a white flash that is gone in a moment and a fireball that swells and shrinks away, over
/// smoke and sparks that play on; the object removes itself once the last of them has played.
/// </summary>
public sealed class ExplosionEffect : Behaviour
{
    public Transform? flash;
    public Transform? fireball;
    public float flashTime = 0.12f;
    public float fireballTime = 0.6f;
    public float flashSize = 3.5f;
    public float fireballSize = 4f;

    private readonly List<ParticleEffect> _particles = [];
    private float _age;

    protected override void Start() => sceneObject.GetBehavioursInChildren(_particles);

    protected override void Update()
    {
        _age += Time.deltaTime;
        Swell(flash, _age / flashTime, flashSize);
        Swell(fireball, _age / fireballTime, fireballSize);
        if (_age >= fireballTime && _particles.TrueForAll(static particles => !particles.isPlaying))
            sceneObject.Destroy();
    }

    // Grows fast to full size over the first third of its time, then shrinks to nothing and hides.
    private static void Swell(Transform? part, float progress, float size)
    {
        if (part is null || !part.sceneObject.activeSelf)
            return;
        if (progress >= 1f)
        {
            part.sceneObject.SetActive(false);
            return;
        }

        var scale = progress < 1f / 3f ? progress * 3f : 1f - (progress - 1f / 3f) * 1.5f;
        part.localScale = new Vector3(size * MathF.Max(scale, 0.05f));
    }
}
