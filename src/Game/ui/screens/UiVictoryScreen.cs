namespace Core.Ui.Screens;

/// <summary>The result of a won level: opens, with its animation, on a victory.</summary>
public sealed class UiVictoryScreen : UiOpeningScreen, IVictoryListener
{
    public void OnVictory(StateEntity entity) => Open();
}
