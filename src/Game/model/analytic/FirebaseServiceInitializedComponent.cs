using Ecs;

namespace Core.Components.Analytics;

/// <summary>The analytics events service has finished its initialisation.</summary>
[Analytic, Event(EventTarget.Self)]
public sealed class FirebaseServiceInitializedComponent : IComponent
{
}
