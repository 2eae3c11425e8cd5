namespace Core.Services.FirebaseService;

/// <summary>The analytics events service; a null callback is skipped.</summary>
public interface IFirebaseService
{
    /// <param name="failed">Called with the reason.</param>
    void Initialize(Action? complete, Action<string>? failed);
}
