using Core.SystemsGroup.GameStore;
using Ecs;

namespace Core.SystemsGroup.ApplicationStart;

/// <summary>
/// From empty contexts to a main menu with the player's level: the unique entities, the views wired to them, the first loads, fresh
/// values where nothing is stored, the advert rewards' starting values and the application's pause changes.
/// Each failed-load system stands before its completion system, so fresh values are answered in the same frame.
/// </summary>
public sealed class ApplicationStartGroupSystems : Feature
{
    public ApplicationStartGroupSystems(Contexts contexts)
    {
        Add(new InitializeGameSystem(contexts));
        Add(new InitializeStaticUiElementSystem(contexts));
        Add(new PlayerDataLoadFailedSystem(contexts));
        Add(new PlayerDataLoadCompleteSystem(contexts));
        Add(new MetaDataLoadFailedSystem(contexts));
        Add(new MetaDataLoadCompleteSystem(contexts));
        Add(new LoadDataSimpleStoreItemFailSystem(contexts));
        Add(new LoadDataSimpleStoreItemCompleteSystem(contexts));
        Add(new LoadDataPremiumStoreItemFailSystem(contexts));
        Add(new LoadDataPremiumStoreItemCompleteSystem(contexts));
        Add(new AdsInitializeRewardGameSystem(contexts));
        Add(new ApplicationFocusOrvoEventListenerSystem(contexts));
        Add(new ApplicationPauseOrvoEventListenerSystem(contexts));
    }
}
