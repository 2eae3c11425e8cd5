using Engine;

namespace NotUseThis;

/// <summary>Sends a <see cref="bot"/> towards <see cref="target"/> a second after start and then every <see cref="spawnTimer"/> seconds.</summary>
public sealed class Spawner : Behaviour
{
    public const float FirstSpawnDelay = 1f;

    public SceneObject? bot;
    public Transform? target;
    public float spawnTimer = 3f;

    protected override void Start() => InvokeRepeating(Spawn, FirstSpawnDelay, spawnTimer);

    private void Spawn()
    {
        if (bot is null)
            return;
        var spawned = Scene.Instantiate(bot, transform.position, transform.rotation);
        if (target is not null)
            spawned.GetBehaviour<NavMeshAgent>()?.SetDestination(target.position);
    }
}
