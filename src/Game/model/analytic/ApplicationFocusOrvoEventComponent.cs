using Ecs;

namespace Core.Components.Analytics;

/// <summary>A change of the application's focus: true when it gains focus.</summary>
[Analytic]
public sealed class ApplicationFocusOrvoEventComponent : IComponent
{
    public bool value;
}
