using Core.Ui.Base;

namespace Core.Ui.Screens;

/// <summary>The main menu: opens when the game goes to the main menu.</summary>
public sealed class UiMainMenuScreen : UIScreen, IMainMenuListener
{
    public void OnMainMenu(StateEntity entity) => Open();
}
