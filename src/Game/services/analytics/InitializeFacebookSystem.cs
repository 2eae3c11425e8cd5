using Core.Services.FacebookService;
using Ecs;

namespace Core.SystemsGroup.AnalyticGroupSystems;

/// <summary>Creates the social service while the tree is built and starts it in the initialise pass.</summary>
public sealed class InitializeFacebookSystem : IInitializeSystem
{
    private readonly AnalyticContext _analytic;

    public InitializeFacebookSystem(Contexts contexts)
    {
        _analytic = contexts.analytic;
        _analytic.SetFacebookService(new FacebookSDK());
    }

    public void Initialize() => _analytic.facebookService.value.Initialize();
}
