using Ecs;

namespace Core.Components.Analytics;

/// <summary>A change of the application's pause state: true when it pauses.</summary>
[Analytic]
public sealed class ApplicationPauseOrvoEventComponent : IComponent
{
    public bool value;
}
