namespace Core.Services.FacebookService;

/// <summary>The social client, as far as the game uses it.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <param name="onHide">Told with true when the game is shown again, false when the client hides it.</param>
    void Init(Action onInitComplete, Action<bool> onHide);

    void ActivateApp();
}
