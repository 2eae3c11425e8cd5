using System.Numerics;
using Engine;

namespace NotUseThis;

/// <summary>
/// A walker that the scene's <see cref="BowAimController"/> leads: it keeps a point where it will be when a shot
/// fired now lands, and makes the controller shoot once that point reaches the controller's landing marker.
/// </summary>
public sealed class Bot : Behaviour
{
    public float bulletTime;
    public Transform? targetPoint;
    public BowAimController? bowAimController;
    public float distance;
    public float moveSpeed;
    public NavMeshAgent? navMeshAgent;
    public bool killsoon;
    public Vector3 velocity;

    public const float LifetimeAfterShot = 2f;

    protected override void Awake()
    {
        bowAimController = Scene.FindBehaviour<BowAimController>();
        navMeshAgent = GetBehaviour<NavMeshAgent>();
    }

    protected override void Update()
    {
        if (bowAimController is null || navMeshAgent is null || targetPoint is null)
            return;
        moveSpeed = navMeshAgent.speed;
        bulletTime = bowAimController.time;
        distance = bulletTime * moveSpeed;
        velocity = navMeshAgent.velocity;
        targetPoint.position = transform.position + velocity * bulletTime;
        if (killsoon || bowAimController.targer is null || targetPoint.position.Z > bowAimController.targer.position.Z)
            return;
        bowAimController.Shoot();
        killsoon = true;
        sceneObject.Destroy(LifetimeAfterShot);
    }
}
