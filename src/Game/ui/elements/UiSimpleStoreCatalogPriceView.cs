using Core.Ui.Base;
using Engine;

namespace Core.Ui.ViewElements;

/// <summary>The price of a random unlock of the simple store catalogue.</summary>
public sealed class UiSimpleStoreCatalogPriceView : UIViewElement, IStoreCatalogPriceListener
{
    public const string PriceFormat = "Unlock\nRandom\n{0}";

    public Label priceTextField = null!;

    public void OnStoreCatalogPrice(GameEntity entity, int value) => priceTextField.text = UiText.Format(PriceFormat, value);
}
