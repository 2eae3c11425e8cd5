namespace Core.Services.FirebaseService;

/// <summary>The analytics events service; a null callback is skipped.</summary>
public interface IFirebaseService
{
    /// <summary>The events object; none until initialised.</summary>
    FirebaseAnalyticEvents? FirebaseAnalyticEvents { get; }

    /// <param name="failed">Called with the reason.</param>
    void Initialize(Action? complete, Action<string>? failed);
}
