using Core.SystemsGroup.Advertisement;
using Core.SystemsGroup.ApplicationStart;
using Core.SystemsGroup.DataStorage;
using Core.SystemsGroup.DeveloperKeys;
using Core.SystemsGroup.InAppPurchase;
using Core.SystemsGroup.Input;
using Ecs;
using Main.MetaModule;

namespace Core;

/// <summary>
/// The root of the system tree. Children run in the order of play within a frame, and are built in that
/// order too, because later constructors look up the entities and services that earlier ones create.
/// </summary>
public sealed class GameCoreSystems : Systems
{
    public GameCoreSystems(Contexts contexts)
    {
        Add(new DataStorageGroupSystems(contexts));
        Add(new EditorInputSystem(contexts));
        Add(new InputGroupSystems(contexts));
        Add(new InAppPurchaseGroupSystems(contexts));
        Add(new AdvertisementsGroupSystems(contexts));
        Add(new AnalyticGroupSystems(contexts));
        Add(new ApplicationStartGroupSystems(contexts));
        Add(new MetaGroupSystems(contexts));
        Add(new GameLoopGroupSystems(contexts));
        Add(new GameEventSystems(contexts));
        Add(new GameCleanupSystems(contexts));
    }
}
