using Engine;

namespace Content;

/// <summary>Removes a one-shot effect object once its particles have played, so finished effects do not pile up.</summary>
public sealed class DestroyWhenPlayed : Behaviour
{
    private ParticleEffect? _particles;

    protected override void Awake() => _particles = GetBehaviour<ParticleEffect>();

    protected override void LateUpdate()
    {
        if (_particles is null || !_particles.isPlaying)
            sceneObject.Destroy();
    }
}
