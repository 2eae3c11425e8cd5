using Core.SystemsGroup.Input;
using Core.Ui.Base;

namespace Core.Ui.Screens;

/// <summary>The store: opens when the game goes to the store, and keeps the last swipe, which picks the page it shows.</summary>
public sealed class UiStoreScreen : UIScreen, IStoreListener, ITouchSwipeDirectionListener
{
    /// <summary>The last swipe received, also while the store is hidden.</summary>
    public SwipeDirection swipeDirection;

    public void OnStore(StateEntity entity) => Open();

    public void OnTouchSwipeDirection(InputEntity entity, SwipeDirection value) => swipeDirection = value;
}
