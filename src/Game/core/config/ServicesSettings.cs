/*
 * Groups the settings of three services under `RootConfig.servicesSettings`, each starting as its
 * own default instance, so none is null before content is assigned.
 */
using Core.Services.AppMetricaService;
using Core.Services.GoogleAdMobService;
using Core.Services.InAppPurchase;

namespace Core.Configs;

/// <summary>Settings of the purchase, advertising and app-metrics services.</summary>
public sealed class ServicesSettings
{
    public InAppPurchaseSettings inAppPurchaseSettings = new();
    public GoogleAdMobSettings googleAdMobSettings = new();
    public AppMetricaSettings appMetricaSettings = new();
}
