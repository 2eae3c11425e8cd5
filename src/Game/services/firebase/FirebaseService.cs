namespace Core.Services.FirebaseService;

/// <summary>The analytics events service of this platform: it is ready at once and its events only write log lines.</summary>
public sealed class FirebaseService : IFirebaseService
{
    public FirebaseAnalyticEvents? FirebaseAnalyticEvents { get; set; }

    public void Initialize(Action? complete, Action<string>? failed)
    {
        FirebaseAnalyticEvents = new FirebaseAnalyticEvents();
        complete?.Invoke();
    }
}
