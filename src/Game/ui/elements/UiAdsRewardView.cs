using Core.Components.Advertisement;
using Core.Ui.Base;
using Engine;

namespace Core.Ui.ViewElements;

/// <summary>
/// A rewarded-advert button: opaque only while the rewarded advert is ready, and shown or hidden by its
/// reward's active state only then, so a button never offers an advert that cannot play.
/// </summary>
public abstract class UiAdsRewardView : UIViewElement, IAdvertisementStateListener, IAdsActiveStateListener
{
    public const float NotReadyAlpha = 0.5f;

    public CanvasGroup canvasGroup = null!;

    /// <summary>The rewarded advert reported ready and has not left that state since.</summary>
    public bool isInit;

    public void OnAdvertisementState(AdvertisementEntity entity, AdvertisementState value)
    {
        if (entity != Contexts.sharedInstance.advertisement.rewardedAdEntity)
            return;
        isInit = value == AdvertisementState.Ready;
        canvasGroup.alpha = isInit ? 1f : NotReadyAlpha;
    }

    public void OnAdsActiveState(GameEntity entity, bool value)
    {
        if (isInit)
            sceneObject.SetActive(value);
    }

    protected override void Awake()
    {
        base.Awake();
        canvasGroup = GetBehaviour<CanvasGroup>()!;
    }
}
