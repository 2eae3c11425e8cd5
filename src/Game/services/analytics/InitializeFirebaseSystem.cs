using Core.Services.FirebaseService;
using Ecs;

namespace Core.SystemsGroup.AnalyticGroupSystems;

/// <summary>Creates the analytics events service while the tree is built and starts it in the initialise pass.</summary>
public sealed class InitializeFirebaseSystem : IInitializeSystem
{
    public const string FailedMessage = "Firebase service initialized failed!";

    private readonly AnalyticContext _analytic;

    public InitializeFirebaseSystem(Contexts contexts)
    {
        _analytic = contexts.analytic;
        _analytic.SetFirebaseService(new FirebaseService());
    }

    public void Initialize() =>
        _analytic.firebaseService.value.Initialize(
            () => _analytic.firebaseServiceEntity!.isFirebaseServiceInitialized = true,
            static _ => Dbg.LogWarning(FailedMessage));
}
