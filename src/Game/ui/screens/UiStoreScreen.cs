using System.Numerics;
using Core.SystemsGroup.Input;
using Core.Ui.Base;
using Core.Ui.Store;
using Engine;

namespace Core.Ui.Screens;

/// <summary>
/// The store: opens when the game goes to the store, and keeps the last swipe, which picks the page it shows.
/// While it is open its camera glides to the page of the last Left or Right swipe and the dots show that page;
/// hidden, it leaves the camera where it stopped.
/// </summary>
public sealed class UiStoreScreen : UIScreen, IStoreListener, ITouchSwipeDirectionListener
{
    /// <summary>The camera that looks at the pages; only its position is moved.</summary>
    public Transform _camera = null!;

    public Transform screenOneTransform = null!;
    public Transform screenTwoTransform = null!;
    public SceneObject dotObject1 = null!;
    public SceneObject dotObject2 = null!;

    /// <summary>The last swipe received, also while the store is hidden.</summary>
    public SwipeDirection swipeDirection;

    /// <summary>Where the camera glides to.</summary>
    public Vector3 targetPostition;

    public void OnStore(StateEntity entity) => Open();

    public void OnTouchSwipeDirection(InputEntity entity, SwipeDirection value) => swipeDirection = value;

    protected override void Start()
    {
        base.Start();
        swipeDirection = SwipeDirection.Left;
        targetPostition = screenOneTransform.position;
        // Lit for page one from the start: an Up or Down swipe before the first opening picks no page.
        ShowDots(1);
    }

    protected override void Update()
    {
        var page = StorePageGlide.PageFor(swipeDirection);
        if (page != 0)
        {
            var pageTransform = page == 1 ? screenOneTransform : screenTwoTransform;
            targetPostition = StorePageGlide.TargetFor(pageTransform.position, _camera.position);
            ShowDots(page);
        }

        _camera.position = StorePageGlide.Step(_camera.position, targetPostition, Time.deltaTime);
    }

    private void ShowDots(int page)
    {
        dotObject1.SetActive(page == 1);
        dotObject2.SetActive(page == 2);
    }
}
