/*
 * Pins the public names, parameter names and types of generated-style accessors through
 * reflection, without calling them. Theory rows name an owner type and a member, and the test
 * looks the member up and compares its signature. A renamed member still compiles here, because
 * the names are strings, but its lookup returns null and the test fails. Two single facts cover
 * what the rows can't express: a default argument and a return type.
 */
using Core.Components.Advertisement;
using Core.Services.AppMetricaService;
using Core.Services.InAppPurchase;
using Core.SystemsGroup.Input;

namespace Game.Tests.Model;

/// <summary>Other code and the scene data call these accessors by name.</summary>
public sealed class AccessorNameTests
{
    /// <summary>
    /// A row holds the owner, the method name, the parameter names in order and the parameter
    /// types. The types select the overload, which is why AddVictoryListener appears twice: a
    /// single listener comes in as "value", a whole list as "newValue".
    /// </summary>
    public static TheoryData<Type, string, string[], Type[]> Operations => new()
    {
        { typeof(AudioEntity), "AddFadeVolume", ["newStep", "newValue"], [typeof(float), typeof(float)] },
        { typeof(AudioEntity), "ReplaceRequestFadeVolume", ["newFadeTime", "newValue"], [typeof(float), typeof(float)] },
        { typeof(InputEntity), "AddTouchPhase", ["newValue"], [typeof(Engine.TouchPhase)] },
        { typeof(InputEntity), "ReplaceTouchSwipeDirection", ["newValue"], [typeof(SwipeDirection)] },
        { typeof(InputEntity), "AddTouchSwipeDirectionListener", ["value"], [typeof(ITouchSwipeDirectionListener)] },
        { typeof(AdvertisementEntity), "AddAdvertisementState", ["newValue"], [typeof(AdvertisementState)] },
        { typeof(AnalyticContext), "SetAppMetricaService", ["newValue"], [typeof(IAppMetricaService)] },
        { typeof(InAppPurchaseContext), "ReplaceService", ["newValue"], [typeof(IInAppPurchaseService)] },
        { typeof(StateEntity), "AddVictoryListener", ["value"], [typeof(IVictoryListener)] },
        { typeof(StateEntity), "AddVictoryListener", ["newValue"], [typeof(List<IVictoryListener>)] },
        { typeof(StateEntity), "RemoveVictoryListener", ["value", "removeComponentWhenEmpty"], [typeof(IVictoryListener), typeof(bool)] },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Operations_take_parameters_named_after_the_fields(Type owner, string name, string[] parameters, Type[] types)
    {
        // GetMethod sees public methods only and returns null when the name or the types don't
        // fit, so the null check reports a missing accessor before its parameters are read.
        var method = owner.GetMethod(name, types);

        Assert.NotNull(method);
        // The sequences are compared in order, so swapping two float parameters such as newStep
        // and newValue fails although the types still match.
        Assert.Equal(parameters, method.GetParameters().Select(parameter => parameter.Name));
    }

    [Fact]
    public void Removing_a_listener_removes_an_empty_list_unless_told_otherwise()
    {
        // Both types must be given, since the optional bool is a real parameter to reflection even
        // where C# callers leave it out.
        var remove = typeof(StateEntity).GetMethod("RemoveVictoryListener", [typeof(IVictoryListener), typeof(bool)])!;

        // DefaultValue is the constant stored in the method's metadata. Callers that omit the
        // argument have it compiled in, so changing it alters their behaviour only once they are
        // rebuilt.
        Assert.Equal(true, remove.GetParameters()[1].DefaultValue);
    }

    [Fact]
    public void Setting_a_unique_data_component_returns_its_holder()
    {
        // The return type lets a caller set the service and go on with the entity that holds it,
        // without a second lookup.
        var set = typeof(AnalyticContext).GetMethod("SetAppMetricaService", [typeof(IAppMetricaService)])!;

        Assert.Equal(typeof(AnalyticEntity), set.ReturnType);
    }

    /// <summary>
    /// The spelling in a row is the contract, including "Upgrate". Flags are bool properties, some
    /// with an "is" prefix and others with "transition" or "request"; data components are exposed
    /// as the component object. ServiceComponent resolves here to the advertisement one through the
    /// using above, and the in-app purchase namespace has a class of the same name.
    /// </summary>
    [Theory]
    [InlineData(typeof(StateEntity), "transitionCompleteLevelAndGetReward", typeof(bool))]
    [InlineData(typeof(StateEntity), "isStaticAppState", typeof(bool))]
    [InlineData(typeof(StateContext), "isStaticAppState", typeof(bool))]
    [InlineData(typeof(StateContext), "appStateEntity", typeof(StateEntity))]
    [InlineData(typeof(InputEntity), "isButtonWeaponUpgrate", typeof(bool))]
    [InlineData(typeof(InputEntity), "touchUpPosition", typeof(Core.Components.TouchUpPositionComponent))]
    [InlineData(typeof(InputContext), "touchDataEntity", typeof(InputEntity))]
    [InlineData(typeof(AdvertisementEntity), "requestBannerPositionOnTop", typeof(bool))]
    [InlineData(typeof(AdvertisementContext), "rewardedAdEntity", typeof(AdvertisementEntity))]
    [InlineData(typeof(AdvertisementContext), "service", typeof(ServiceComponent))]
    [InlineData(typeof(InAppPurchaseEntity), "requestRestoreProducts", typeof(bool))]
    [InlineData(typeof(AnalyticContext), "hasFacebookService", typeof(bool))]
    [InlineData(typeof(AnalyticContext), "firebaseServiceEntity", typeof(AnalyticEntity))]
    [InlineData(typeof(AudioEntity), "isSideTrackMusic", typeof(bool))]
    [InlineData(typeof(UiEntity), "uiViewElement", typeof(Core.Components.UiViewElementComponent))]
    public void Properties_follow_the_component_names(Type owner, string name, Type type)
    {
        // The lookup is case-sensitive and limited to public properties, so a change of one
        // capital letter gives null.
        var property = owner.GetProperty(name);

        Assert.NotNull(property);
        Assert.Equal(type, property.PropertyType);
    }
}
