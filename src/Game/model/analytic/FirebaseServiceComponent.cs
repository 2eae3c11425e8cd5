/*
 * Keeps the events service on one entity; its initialised state is a separate flag component.
 */
using Core.Services.FirebaseService;
using Ecs;

namespace Core.Components.Analytics;

/// <summary>The analytics events service.</summary>
[Analytic, Unique]
public sealed class FirebaseServiceComponent : IComponent
{
    public IFirebaseService value = null!;
}
