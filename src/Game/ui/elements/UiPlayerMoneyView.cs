/*
 * Writes the player's money into the label whenever the listener is called, formatted by UiText
 * independently of culture.
 */
using Core.Ui.Base;
using Engine;

namespace Core.Ui.ViewElements;

/// <summary>The player's money.</summary>
public class UiPlayerMoneyView : UIViewElement, IPlayerMoneyListener
{
    public const string MoneyFormat = "{0}";

    public Label moneyTextField = null!;

    public void OnPlayerMoney(GameEntity entity, int value) => moneyTextField.text = UiText.Format(MoneyFormat, value);
}
