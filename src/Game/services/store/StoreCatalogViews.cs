using Core.Ui.Base;

namespace Core.SystemsGroup.GameStore;

/// <summary>Finds the scene's catalogue view of a kind among the registered views.</summary>
public static class StoreCatalogViews
{
    /// <summary>The first registered view of the kind, in the order the views woke; none when the scene has none.</summary>
    public static TView? Find<TView>(Contexts contexts) where TView : UIViewElement
    {
        foreach (var entity in contexts.ui.GetGroup(UiMatcher.UiViewElement))
        {
            if (entity.uiViewElement.value is TView view)
            {
                return view;
            }
        }

        return null;
    }
}
