namespace Core.Ui.Screens;

/// <summary>The end of a lost level: opens, with its animation, on a defeat.</summary>
public sealed class UiDefeatScreen : UiOpeningScreen, IDefeatListener
{
    public void OnDefeat(StateEntity entity) => Open();
}
