/*
 * Feeds sequences of advert events to four reward button views and compares their final opacity
 * and active state. The handlers are called directly, in the order of the steps, so no frames run.
 * A view dims to 0.5 unless the rewarded advert is ready, and it ignores the reward's active state
 * until then.
 */
using Core.Components.Advertisement;
using Core.Ui.ViewElements;
using Engine;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.Ui;

/// <summary>An advert button is opaque while the rewarded advert is ready and follows its reward's active state only then.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class AdvertButtonTests : IDisposable
{
    private readonly GameTestWorld _game = new();
    private readonly AdvertisementEntity _rewarded;

    public AdvertButtonTests()
    {
        _rewarded = _game.contexts.advertisement.CreateEntity();
        _rewarded.isRewardedAd = true;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>Steps: an advert state (NotLoad, Loading, Ready, Disabled), "on"/"off" for the reward's active state, "other-ready" for another advert.</summary>
    [Theory]
    [InlineData(new[] { "Loading", "off" }, 0.5f, true)]
    [InlineData(new[] { "NotLoad", "off" }, 0.5f, true)]
    [InlineData(new[] { "Ready", "off" }, 1f, false)]
    [InlineData(new[] { "Ready", "off", "on" }, 1f, true)]
    [InlineData(new[] { "off", "Ready" }, 1f, true)]
    [InlineData(new[] { "Ready", "off", "Loading", "on" }, 0.5f, false)]
    [InlineData(new[] { "Ready", "Disabled", "off" }, 0.5f, true)]
    [InlineData(new[] { "other-ready", "off" }, 1f, true)]
    public void Transparency_and_shown_state_follow_the_rewarded_advert(string[] steps, float alpha, bool shown)
    {
        var buttons = new UiAdsRewardView[]
        {
            Add<UiAdsRewardLevelCompleteView>(), Add<UiAdsRewardRevivalView>(), Add<UiAdsRewardMoneyStoreView>(), Add<UiAdsRewardPremiumStoreItemView>(),
        };
        // Lacks the rewarded mark, so its Ready must not count: the following "off" is ignored,
        // and the alpha stays at the 1 it started with.
        var other = _game.contexts.advertisement.CreateEntity();

        foreach (var button in buttons)
        {
            // An ignored event is not made up for later: "off" before Ready leaves the button
            // shown. A hidden button also stays hidden once the advert is no longer ready, so
            // after Ready, off, Loading the "on" changes nothing.
            foreach (var step in steps)
            {
                switch (step)
                {
                    case "on": button.OnAdsActiveState(null!, true); break;
                    case "off": button.OnAdsActiveState(null!, false); break;
                    case "other-ready": button.OnAdvertisementState(other, AdvertisementState.Ready); break;
                    // Other words must be names of AdvertisementState; Enum.Parse throws on a
                    // misspelt step, so it cannot pass unnoticed.
                    default: button.OnAdvertisementState(_rewarded, Enum.Parse<AdvertisementState>(step)); break;
                }
            }
        }

        Assert.All(buttons, button => Assert.Equal((alpha, shown), (button.canvasGroup.alpha, button.sceneObject.activeSelf)));
    }

    private T Add<T>() where T : UiAdsRewardView, new()
    {
        // The canvas group is added before the view, so it is already on the object whenever the
        // view looks for it.
        var holder = new SceneObject(typeof(T).Name, _game.world);
        holder.AddBehaviour<CanvasGroup>();
        return holder.AddBehaviour<T>();
    }
}
