using Engine;

namespace Core.Ui.Store;

/// <summary>The store view of one premium catalogue item.</summary>
public class UiPremiumStoreItemView : Behaviour
{
}
