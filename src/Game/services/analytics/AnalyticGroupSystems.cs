using Core.SystemsGroup.AnalyticGroupSystems;
using Ecs;

// Beside the other roots of the tree: its systems' namespace already carries the group's name.
namespace Core;

/// <summary>
/// The analytics and social services. Level messages queued by the game loop are sent here in the next
/// frame, the starts of a frame before its finishes.
/// </summary>
public sealed class AnalyticGroupSystems : Feature
{
    public AnalyticGroupSystems(Contexts contexts)
    {
        Add(new InitializeAppMetricaSystem(contexts));
        Add(new AppMetricaLevelStartEventListenerSystem(contexts));
        Add(new AppMetricaLevelFinishEventListenerSystem(contexts));
        Add(new InitializeFacebookSystem(contexts));
        Add(new InitializeFirebaseSystem(contexts));
        Add(new AnalyticEventSystems(contexts));
    }
}
