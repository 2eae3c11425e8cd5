/*
 * Checks the component tables of seven contexts: how many kinds they have, which index a kind
 * gets, and which entity classes keep shared flag objects. The index is what links the lookup
 * constants, the name array and the type array, so the tests read these separately and require
 * them to agree. ContextNamed supplies the runtime side from a fresh Contexts, and LookupConstant
 * reads the matching static class by reflection. Adding or renaming a component shifts the indices
 * after it, and the rows here must follow.
 */
using System.Reflection;
using Ecs;

namespace Game.Tests.Model;

/// <summary>
/// The tables are tested as data, because code that addresses components by index would silently
/// reach the wrong kind if two of them disagreed.
/// </summary>
public sealed class ComponentTableTests
{
    /// <summary>
    /// The number counts listener components too, not only the data and flags. A new component kind
    /// means raising its context's number here.
    /// </summary>
    [Theory]
    [InlineData("Advertisement", 14)]
    [InlineData("Analytic", 9)]
    [InlineData("Audio", 18)]
    [InlineData("InAppPurchase", 11)]
    [InlineData("Input", 26)]
    [InlineData("State", 15)]
    [InlineData("Ui", 1)]
    public void Each_context_has_its_number_of_component_kinds(string contextName, int expected)
    {
        var context = ContextNamed(contextName);

        Assert.Equal(expected, context.totalComponents);
        // The constant and the arrays are separate sources; a constant that lags behind the arrays
        // shows up here.
        Assert.Equal(expected, LookupConstant(contextName, "TotalComponents"));
        Assert.Equal(expected, context.contextInfo.componentNames.Length);
        Assert.Equal(expected, context.contextInfo.componentTypes.Length);
    }

    /// <summary>
    /// Sorting uses the full class name with its namespace, not the short name. In State,
    /// CompleteLevelAndGetRewardListenerComponent has no namespace and comes before "Core.", while
    /// DefeatListenerComponent comes after it at 9. Ignoring case matters in Analytic:
    /// ApplicationFocusOrvoEvent precedes AppMetricaLevelFinishEvent because "l" sorts before "m",
    /// whereas an ordinal comparison would put the capital "M" first.
    /// </summary>
    [Theory]
    [InlineData("Advertisement", 0, "AdvertisementServiceInitializedListener", "AdvertisementServiceInitializedListenerComponent")]
    [InlineData("Advertisement", 1, "AdvertisementStateListener", "AdvertisementStateListenerComponent")]
    [InlineData("Advertisement", 2, "AdvertisementServiceInitialized", "Core.Components.Advertisement.AdvertisementServiceInitializedComponent")]
    [InlineData("Advertisement", 8, "DisableAdvertisement", "Core.Components.Advertisement.DisableAdvertisementComponent")]
    [InlineData("Advertisement", 12, "Service", "Core.Components.Advertisement.ServiceComponent")]
    [InlineData("Advertisement", 13, "ShowAdvertisement", "Core.Components.Advertisement.ShowAdvertisementComponent")]
    [InlineData("Analytic", 0, "ApplicationFocusOrvoEvent", "Core.Components.Analytics.ApplicationFocusOrvoEventComponent")]
    [InlineData("Analytic", 2, "AppMetricaLevelFinishEvent", "Core.Components.Analytics.AppMetricaLevelFinishEventComponent")]
    [InlineData("Analytic", 4, "AppMetricaService", "Core.Components.Analytics.AppMetricaServiceComponent")]
    [InlineData("Analytic", 7, "FirebaseServiceInitialized", "Core.Components.Analytics.FirebaseServiceInitializedComponent")]
    [InlineData("Analytic", 8, "FirebaseServiceInitializedListener", "FirebaseServiceInitializedListenerComponent")]
    [InlineData("Audio", 0, "AudioListener", "Core.Components.Audio.AudioListenerComponent")]
    [InlineData("Audio", 6, "RequestFadeVolume", "Core.Components.Audio.RequestFadeVolumeComponent")]
    [InlineData("Audio", 13, "SideMusicChannelIndex", "Core.Components.Audio.SideMusicChannelIndexComponent")]
    [InlineData("Audio", 16, "SoundChannelIndex", "Core.Components.Audio.SoundChannelIndexComponent")]
    [InlineData("Audio", 17, "Volume", "Core.Components.Audio.VolumeComponent")]
    [InlineData("InAppPurchase", 0, "InAppPurchaseServiceInitialized", "Core.Components.InAppPurchase.InAppPurchaseServiceInitializedComponent")]
    [InlineData("InAppPurchase", 7, "Service", "Core.Components.InAppPurchase.ServiceComponent")]
    [InlineData("InAppPurchase", 8, "InAppPurchaseServiceInitializedListener", "InAppPurchaseServiceInitializedListenerComponent")]
    [InlineData("InAppPurchase", 10, "ProductStatusListener", "ProductStatusListenerComponent")]
    [InlineData("Input", 0, "ButtonCameraRequestFirstPersonState", "Core.Components.ButtonCameraRequestFirstPersonStateComponent")]
    [InlineData("Input", 12, "ButtonRainOfArrowUpgrate", "Core.Components.ButtonRainOfArrowUpgrateComponent")]
    [InlineData("Input", 15, "ButtonStartGame", "Core.Components.ButtonStartGameComponent")]
    [InlineData("Input", 18, "TouchData", "Core.Components.TouchDataComponent")]
    [InlineData("Input", 22, "TouchPhase", "Core.Components.TouchPhaseComponent")]
    [InlineData("Input", 24, "TouchUpPosition", "Core.Components.TouchUpPositionComponent")]
    [InlineData("Input", 25, "TouchSwipeDirectionListener", "TouchSwipeDirectionListenerComponent")]
    [InlineData("State", 0, "CompleteLevelAndGetRewardListener", "CompleteLevelAndGetRewardListenerComponent")]
    [InlineData("State", 1, "AppState", "Core.Components.AppStateComponent")]
    [InlineData("State", 4, "Game", "Core.Components.GameComponent")]
    [InlineData("State", 8, "Victory", "Core.Components.VictoryComponent")]
    [InlineData("State", 9, "DefeatListener", "DefeatListenerComponent")]
    [InlineData("State", 14, "VictoryListener", "VictoryListenerComponent")]
    [InlineData("Ui", 0, "UiViewElement", "Core.Components.UiViewElementComponent")]
    public void A_component_sits_at_its_index_in_the_case_insensitive_order_of_class_names(
        string contextName, int index, string name, string className)
    {
        var info = ContextNamed(contextName).contextInfo;

        Assert.Equal(index, LookupConstant(contextName, name));
        Assert.Equal(name, info.componentNames[index]);
        // FullName includes the namespace, which tells apart classes such as the two
        // ServiceComponent types in Advertisement and InAppPurchase.
        Assert.Equal(className, info.componentTypes[index].FullName);
    }

    /// <summary>
    /// Flags carry no data, so one static object can stand for the component on many entities. The
    /// Ui context has no flags, hence 0.
    /// </summary>
    [Theory]
    [InlineData(typeof(AdvertisementEntity), 10)]
    [InlineData(typeof(AnalyticEntity), 1)]
    [InlineData(typeof(AudioEntity), 3)]
    [InlineData(typeof(InAppPurchaseEntity), 4)]
    [InlineData(typeof(InputEntity), 19)]
    [InlineData(typeof(StateEntity), 8)]
    [InlineData(typeof(UiEntity), 0)]
    public void Each_entity_class_keeps_one_shared_instance_per_flag(Type entityType, int flags)
    {
        // Static fields declared on the entity class itself, public or not, are taken, and those
        // whose type implements IComponent are counted as shared instances.
        var sharedInstances = entityType
            .GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(field => typeof(IComponent).IsAssignableFrom(field.FieldType))
            .ToList();

        Assert.Equal(flags, sharedInstances.Count);
        // A public field would mean data, and entities sharing the object would then overwrite
        // each other's values.
        Assert.All(sharedInstances, field => Assert.Empty(field.FieldType.GetFields()));
    }

    /// <summary>
    /// Single throws if no context or more than one has the name, so a mistyped row fails at once.
    /// </summary>
    private static IContext ContextNamed(string contextName) =>
        new Contexts().allContexts.Single(context => context.contextInfo.name == contextName);

    private static int LookupConstant(string contextName, string constant)
    {
        // The lookup classes have no namespace and live in the assembly of Contexts, so the
        // context name plus the suffix is the complete type name. A missing class throws here
        // instead of giving null.
        var lookup = typeof(Contexts).Assembly.GetType(contextName + "ComponentsLookup", throwOnError: true)!;
        // Null is passed as the target because the field is static, and the unboxing cast requires
        // the constant to be an int.
        return (int)lookup.GetField(constant, BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;
    }
}
