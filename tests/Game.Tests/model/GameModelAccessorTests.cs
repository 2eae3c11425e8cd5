/*
 * Compares the members of GameEntity and the listener interfaces with expected signatures written
 * as text. Describe turns a method's parameters into one string, which the operation and listener
 * tests match against their rows. Flags are checked as readable and writable bool properties, and
 * their shared static objects by count and field name. Nothing is invoked, so only names, types,
 * order and defaults are covered, not behaviour.
 */
using System.Reflection;

namespace Game.Tests.Model;

/// <summary>The names that systems and views call: entity and context accessors, listener operations.</summary>
public class GameModelAccessorTests
{
    /// <summary>
    /// Types appear under their runtime names, so float is Single and int is Int32. A parameter is
    /// "new" plus the field name with its first letter raised: now_wawe becomes newNow_wawe.
    /// Listener operations use plain "value", and an empty string means no parameters.
    /// </summary>
    [Theory]
    [InlineData("AddHealth", "Single newValue, Single newMax")]
    [InlineData("ReplaceHealth", "Single newValue, Single newMax")]
    [InlineData("AddArrowBallistic", "Single newDistance, Single newAngle, Single newSpeed, Single newTime")]
    [InlineData("ReplaceRainOfArrowsReload", "Single newReloadTimer, Single newMaxReloadTime")]
    [InlineData("AddReloadSpell", "Single newReloadProgress, Single newMaxReloadTime")]
    [InlineData("AddMonoBehAdvLifetime", "Single newTime")]
    [InlineData("AddStartRainOfArrowsRequest", "Vector3 newPosition")]
    [InlineData("AddPlayerCharacter", "PlayerCharacterView newValue")]
    [InlineData("ReplaceTransformRotation", "Quaternion newValue")]
    [InlineData("ReplaceLevelGameTime", "DateTime newValue")]
    [InlineData("AddDataKey", "String newValue")]
    [InlineData("AddSpawnCustomBaseEnemy", "Boolean newHelm, Boolean newShield, Boolean newBomb, Boolean newSword, Int32 newSpawnId, EnemyVisual newEnemyVisual")]
    [InlineData("AddWaweInfo", "Int32 newNow_wawe, Int32 newAll_wawe_lavel, Boolean newEnd_spawned_enemy_in_wawe, Int32 newAll_spawn_enemy")]
    [InlineData("AddSpellLevelListener", "ISpellLevelListener value")]
    [InlineData("AddAnyWeaponAimEnemyCapturedListener", "IAnyWeaponAimEnemyCapturedListener value")]
    [InlineData("RemoveLevelIndex", "")]
    public void Entity_operations_take_the_fields_as_new_parameters(string method, string parameters)
    {
        // Overloads share a name, so all of them are gathered and one must match. A missing method
        // leaves an empty array, which fails the check below.
        var candidates = typeof(GameEntity).GetMethods().Where(info => info.Name == method).ToArray();

        // Contains looks for an equal element in the sequence, not for a substring, so the empty
        // string in the RemoveLevelIndex row matches only a method without parameters.
        Assert.Contains(parameters, candidates.Select(Describe));
    }

    [Fact]
    public void Removing_a_listener_removes_the_empty_list_unless_told_otherwise()
    {
        // The count of two parameters picks the overload that takes a listener; Single throws if
        // none or several fit.
        var remove = typeof(GameEntity).GetMethods()
            .Single(info => info.Name == "RemoveSpellLevelListener" && info.GetParameters().Length == 2);

        Assert.Equal("ISpellLevelListener value, Boolean removeComponentWhenEmpty", Describe(remove));
        Assert.Equal(true, remove.GetParameters()[1].DefaultValue);
    }

    /// <summary>
    /// The prefix varies from flag to flag, and "iswawe" keeps its lower-case letter, so a name
    /// can't be derived by one rule and is listed in full.
    /// </summary>
    [Theory]
    [InlineData("isStaticCurrentGame")]
    [InlineData("systemTriggerLoadingDatasuccessful")]
    [InlineData("upgradeFireArrowSkil")]
    [InlineData("requestStoreTryPurchaseRandomStoreItem")]
    [InlineData("isArrowAtBow")]
    [InlineData("isWeapon")]
    [InlineData("isUpgradeSpellRequest")]
    [InlineData("isClearAllPoolObjects")]
    [InlineData("iswawe")]
    [InlineData("isTNT")]
    public void Flags_are_bool_properties_named_with_their_prefix(string property)
    {
        var info = typeof(GameEntity).GetProperty(property);

        Assert.NotNull(info);
        Assert.Equal(typeof(bool), info.PropertyType);
        // Systems both test and set these flags by assignment, so a property with only a getter
        // would not do.
        Assert.True(info.CanRead && info.CanWrite);
    }

    [Fact]
    public void The_entity_keeps_one_shared_instance_per_flag_kind()
    {
        // Only readonly statics that hold a component count, which leaves other static fields of
        // the class out.
        var shared = typeof(GameEntity)
            .GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(field => field.IsInitOnly && typeof(Ecs.IComponent).IsAssignableFrom(field.FieldType))
            .ToDictionary(field => field.Name, field => field.FieldType);

        // A new flag kind on GameEntity raises this number.
        Assert.Equal(68, shared.Count);
        // The field name is the class name with a lower-case start and "Component" at the end.
        // LoadData gains the suffix, while GameStartedComponent already has it and doesn't get it
        // twice.
        Assert.Equal(typeof(Core.Components.LoadData), shared["loadDataComponent"]);
        Assert.Equal(typeof(Core.Components.GameStartedComponent), shared["gameStartedComponent"]);
        Assert.Equal(typeof(Main.MetaModule.Components.UpgradeSpellRequest), shared["upgradeSpellRequestComponent"]);
    }

    /// <summary>
    /// A data listener receives the entity followed by the component's fields under their own
    /// names, without "new". A flag listener such as IWeaponChargedListener gets the entity alone,
    /// as there is no value to pass.
    /// </summary>
    [Theory]
    [InlineData("OnSpellLevel", typeof(ISpellLevelListener), "GameEntity entity, Int32 value")]
    [InlineData("OnWaweInfo", typeof(IWaweInfoListener), "GameEntity entity, Int32 now_wawe, Int32 all_wawe_lavel, Boolean end_spawned_enemy_in_wawe, Int32 all_spawn_enemy")]
    [InlineData("OnTransformPosition", typeof(ITransformPositionListener), "GameEntity entity, Vector3 value")]
    [InlineData("OnRainOfArrowsReload", typeof(IRainOfArrowsReloadListener), "GameEntity entity, Single reloadTimer, Single maxReloadTime")]
    [InlineData("OnWeaponCharged", typeof(IWeaponChargedListener), "GameEntity entity")]
    [InlineData("OnAnyWeaponAimEnemyCaptured", typeof(IAnyWeaponAimEnemyCapturedListener), "GameEntity entity, Boolean value")]
    [InlineData("OnAnyCameraPosition", typeof(IAnyCameraPositionListener), "GameEntity entity, Vector2 value")]
    public void A_listener_has_one_operation_taking_the_entity_and_the_fields(string operation, Type listener, string parameters)
    {
        // Single fails if the interface has more or fewer than one method, and returns that method
        // for the checks below.
        var method = Assert.Single(listener.GetMethods());

        Assert.Equal(operation, method.Name);
        Assert.Equal(parameters, Describe(method));
    }

    /// <summary>
    /// Type.Name leaves out the namespace, so two types of the same short name would look alike in
    /// this text.
    /// </summary>
    private static string Describe(MethodInfo method) =>
        string.Join(", ", method.GetParameters().Select(parameter => $"{parameter.ParameterType.Name} {parameter.Name}"));
}
