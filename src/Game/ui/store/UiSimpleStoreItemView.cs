using Engine;

namespace Core.Ui.Store;

/// <summary>The store view of one simple catalogue item.</summary>
public class UiSimpleStoreItemView : Behaviour
{
}
