using Core.Ui.Base;

namespace Core.Ui.Screens;

/// <summary>The battle screen with its HUD: opens when a level starts.</summary>
public sealed class UiGameScreen : UIScreen, IGameListener
{
    public void OnGame(StateEntity entity) => Open();
}
