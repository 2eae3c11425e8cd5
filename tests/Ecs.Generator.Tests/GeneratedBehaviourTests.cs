/*
 * Runs the accessors and systems generated from the Behaviour case. Their types are unknown when
 * this class is compiled, so the helpers at the end find them by name and the tests call them
 * through dynamic; a renamed member fails when a test runs, not when it is built. A typical test
 * makes new contexts, changes entities, executes the event or cleanup feature and checks the state
 * or the recorded calls. xUnit creates the class anew for each test, so _calls starts empty, while
 * the loaded assembly and its static members are shared.
 */
using System.Reflection;

namespace Ecs.Generator.Tests;

/// <summary>The generated model of <c>Cases/Behaviour</c>, compiled and run: what the accessors and systems do.</summary>
public sealed class GeneratedBehaviourTests
{
    /// <summary>
    /// Lazy keeps an exception from its factory and throws it again at each use, so an input that
    /// fails to generate or load fails each test that reads the model.
    /// </summary>
    private static readonly Lazy<Assembly> Model = new(() => GeneratorRun.Of(GeneratorCase.Load("Behaviour").Input).Load());

    /// <summary>
    /// Handed to the listeners a test creates, so the calls of several listeners land in one list
    /// in the order they were made.
    /// </summary>
    private readonly List<string> _calls = new();

    /// <summary>
    /// Damage, DoExplode and SpawnRequest are not listed but hold the indices 3, 4 and 6. A
    /// component added to the case shifts the indices of those that sort after it, and these rows
    /// with them.
    /// </summary>
    public static TheoryData<string, int> GameIndices => new()
    {
        // Without regard to case "Timer" comes before "TNT"; the listener lists sit in the root namespace.
        { "AnyCameraPositionListener", 0 },
        { "CameraPosition", 1 },
        { "CurrentGame", 2 },
        { "Health", 5 },
        { "Timer", 7 },
        { "TNT", 8 },
        { "HealthListener", 9 },
    };

    [Theory]
    [MemberData(nameof(GameIndices))]
    public void Component_indices_follow_the_full_class_names_without_regard_to_case(string name, int index)
    {
        Assert.Equal(index, (int)Static("GameComponentsLookup", name));
        // Ten is the eight components the case declares for Game plus the two listener components
        // that its events add.
        Assert.Equal(10, (int)Static("GameComponentsLookup", "TotalComponents"));
        Assert.Equal(name, ((string[])Static("GameComponentsLookup", "componentNames"))[index]);
        Assert.EndsWith(name + "Component", ((Type[])Static("GameComponentsLookup", "componentTypes"))[index].FullName);
    }

    [Fact]
    public void Second_set_of_a_unique_component_fails_with_its_texts_and_keeps_the_first_holder()
    {
        var advertisement = NewContexts().advertisement;
        var first = advertisement.SetService(newValue: "first");

        // The braces drop the dynamic result, so the lambda is taken as an Action and not as a
        // function that returns a value.
        var error = Assert.Throws<EcsException>(() => { advertisement.SetService(newValue: "second"); });

        Assert.Equal(
            "Could not set Service!\nAdvertisement already has an entity with Core.Components.Advertisement.ServiceComponent!\n"
            + "You should check if the context already has a serviceEntity before setting it or use context.ReplaceService().",
            error.Message);
        Assert.Same(first, advertisement.serviceEntity);
        Assert.Equal("first", (string)advertisement.service.value);
    }

    [Fact]
    public void Replace_of_a_unique_component_sets_it_when_absent_and_remove_destroys_the_holder()
    {
        var advertisement = NewContexts().advertisement;

        advertisement.ReplaceService(newValue: "a");
        var holder = advertisement.serviceEntity;
        // The first replace found no holder and created one; this one must keep that entity and
        // change only its service.
        advertisement.ReplaceService(newValue: "b");

        Assert.Same(holder, advertisement.serviceEntity);
        Assert.Equal("b", (string)advertisement.service.value);
        advertisement.RemoveService();
        Assert.False((bool)advertisement.hasService);
        Assert.False((bool)holder.isEnabled);
        var error = Assert.Throws<EcsException>(() => { advertisement.RemoveService(); });
        Assert.StartsWith("Could not remove Service!\nAdvertisement has no entity with Core.Components.Advertisement.ServiceComponent!", error.Message);
        // Reading the value without a holder throws instead of giving null, so callers have to ask
        // hasService first.
        Assert.Throws<EcsException>(() => { _ = advertisement.service; });
    }

    [Fact]
    public void Unique_flag_on_the_context_creates_one_holder_and_false_destroys_it()
    {
        var game = NewContexts().game;

        // Setting false without a holder must neither fail nor create an entity, hence the count
        // of 0.
        game.isStaticCurrentGame = false;
        Assert.Equal(0, (int)game.count);
        game.isStaticCurrentGame = true;
        game.isStaticCurrentGame = true;
        Assert.Equal(1, (int)game.count);
        Assert.True((bool)game.currentGameEntity.isStaticCurrentGame);
        game.isStaticCurrentGame = false;

        Assert.Null(game.currentGameEntity);
        Assert.Equal(0, (int)game.count);
    }

    [Fact]
    public void A_flag_set_to_its_value_raises_nothing_and_flags_share_one_instance()
    {
        var game = NewContexts().game;
        var first = game.CreateEntity();
        var second = game.CreateEntity();
        var added = 0;
        // The event is reached through dynamic, which gives a lambda no delegate type, so the
        // delegate is created explicitly.
        first.OnComponentAdded += new EntityComponentChanged((_, _, _) => added++);

        first.isTNT = true;
        first.isTNT = true;
        second.isTNT = true;

        // Of the three assignments only the first one counts: the second repeats the value, and
        // the third belongs to the other entity.
        Assert.Equal(1, added);
        var index = (int)Static("GameComponentsLookup", "TNT");
        // A flag has no fields that could differ between entities, so one object can serve them
        // all.
        Assert.Same(first.GetComponent(index), second.GetComponent(index));
        first.isTNT = false;
        Assert.False((bool)first.isTNT);
    }

    [Fact]
    public void Replace_installs_another_object_and_the_replaced_one_goes_back_to_the_pool()
    {
        var game = NewContexts().game;
        var entity = game.CreateEntity();
        entity.AddHealth(newValue: 1f, newMax: 2f);
        var before = entity.health;

        entity.ReplaceHealth(newValue: 3f, newMax: 4f);
        var other = game.CreateEntity();
        other.AddHealth(newValue: 5f, newMax: 6f);

        Assert.NotSame(before, entity.health);
        Assert.Equal(3f, (float)entity.health.value);
        Assert.Equal(4f, (float)entity.health.max);
        // The replaced object went to the pool and was taken from there by the other entity's add,
        // so it now reads 5 and 6. A component reference kept across a replace can thus show
        // another entity's values.
        Assert.Same(before, other.health);
    }

    [Fact]
    public void Replace_in_place_writes_into_the_installed_object_and_tells_it_as_both_sides()
    {
        var game = NewContexts().game;
        var entity = game.CreateEntity();
        // Without a timer, replace acts as an add. It comes before the handler is attached, so
        // only the second replace is recorded.
        entity.ReplaceTimer(newValue: 1f);
        var installed = entity.timer;
        var told = new List<(object previous, object next)>();
        ((Entity)entity).OnComponentReplaced += (_, _, previous, next) => told.Add((previous, next));

        entity.ReplaceTimer(newValue: 2f);

        Assert.Same(installed, entity.timer);
        Assert.Equal(2f, (float)installed.value);
        // Both sides are the same object, so a handler cannot learn the old value by comparing
        // them.
        Assert.Equal(new[] { ((object)installed, (object)installed) }, told);
        // An empty pool shows that the replacement left no spare instance behind.
        Assert.Empty((ComponentPool)entity.GetComponentPool((int)Static("GameComponentsLookup", "Timer")));
    }

    [Fact]
    public void Listener_registration_keeps_one_list_and_removal_follows_its_flag()
    {
        var entity = NewContexts().game.CreateEntity();
        var listener = Listener("a");

        entity.AddHealthListener(listener);
        var list = entity.healthListener.value;
        entity.AddHealthListener(listener);
        Assert.Same(list, entity.healthListener.value);
        // Registration does not look for duplicates: the same listener added twice makes a list of
        // 2.
        Assert.Equal(2, (int)list.Count);

        // With false the component stays on the entity with an empty list; by default the removal
        // of the last listener takes the component away too. Passing the argument once by position
        // and once by name also fixes the parameter's name.
        entity.RemoveHealthListener(listener, false);
        entity.RemoveHealthListener(listener, removeComponentWhenEmpty: false);
        Assert.True((bool)entity.hasHealthListener);
        Assert.Equal(0, (int)entity.healthListener.value.Count);

        entity.AddHealthListener(listener);
        entity.RemoveHealthListener(listener);
        Assert.False((bool)entity.hasHealthListener);
    }

    [Fact]
    public void Self_event_calls_each_listener_once_per_run_with_the_last_values()
    {
        var contexts = NewContexts();
        var events = Feature("GameEventSystems", contexts);
        var entity = contexts.game.CreateEntity();
        entity.AddHealthListener(Listener("a"));
        entity.AddHealthListener(Listener("b"));

        entity.AddHealth(newValue: 1f, newMax: 1f);
        entity.ReplaceHealth(newValue: 2f, newMax: 3f);
        // The add and the replace before this run are merged into one call per listener, with the
        // values current at the run: 2/3, not 1/1. The second run finds no new change and records
        // nothing.
        events.Execute();
        events.Execute();

        Assert.Equal(new[] { "a health 0 2/3", "b health 0 2/3" }, _calls);
    }

    [Fact]
    public void Listeners_of_one_dispatch_get_the_values_of_its_start_when_a_listener_replaces_components()
    {
        var contexts = NewContexts();
        var events = Feature("GameEventSystems", contexts);
        var entity = contexts.game.CreateEntity();
        // Has no listener, so its own changes are not recorded; it is there to take the pooled
        // instance.
        var other = contexts.game.CreateEntity();
        other.AddHealth(newValue: 9f, newMax: 9f);
        var first = Listener("a");
        first.onCall = new Action<object>(_ =>
        {
            // Cleared first, because the replacement below causes another dispatch, in which the
            // action must not run again.
            first.onCall = null;

            // The dispatched instance goes back to the pool, and the next replacement takes it.
            entity.ReplaceHealth(newValue: 5f, newMax: 5f);
            other.ReplaceHealth(newValue: 7f, newMax: 7f);
        });
        entity.AddHealthListener(first);
        entity.AddHealthListener(Listener("b"));
        entity.AddHealth(newValue: 1f, newMax: 2f);

        events.Execute();
        events.Execute();

        // In the first run a's action puts 5/5 on the entity and 7/7 into the instance being
        // dispatched. Listener b still gets 1/2, so the values must be copied before the first
        // call; read from the instance they would be 7/7. The replacement made during the run is
        // reported by the second one, as 5/5.
        Assert.Equal(new[] { "a health 0 1/2", "b health 0 1/2", "a health 0 5/5", "b health 0 5/5" }, _calls);
    }

    [Fact]
    public void A_listener_that_replaces_an_in_place_component_leaves_the_others_the_values_of_the_dispatch_start()
    {
        var contexts = NewContexts();
        var events = Feature("GameEventSystems", contexts);
        var camera = contexts.game.CreateEntity();
        var first = Listener("a");
        first.onCall = new Action<object>(_ =>
        {
            first.onCall = null;
            // Writes 5 into the very object being dispatched, so b can only get 1 if the value was
            // copied before a was called.
            camera.ReplaceCameraPosition(newValue: 5f);
        });
        camera.AddAnyCameraPositionListener(first);
        camera.AddAnyCameraPositionListener(Listener("b"));
        camera.AddCameraPosition(newValue: 1f);

        events.Execute();
        events.Execute();

        Assert.Equal(new[] { "a camera 0 1", "b camera 0 1", "a camera 0 5", "b camera 0 5" }, _calls);
    }

    [Fact]
    public void A_listener_that_destroys_the_entity_does_not_stop_the_others()
    {
        var contexts = NewContexts();
        var events = Feature("GameEventSystems", contexts);
        var entity = contexts.game.CreateEntity();
        var first = Listener("a");
        // The action receives a plain object, and the cast to dynamic lets it call Destroy. A
        // listener may thus be handed an entity that an earlier listener has destroyed.
        first.onCall = new Action<object>(changed => ((dynamic)changed).Destroy());
        entity.AddHealthListener(first);
        entity.AddHealthListener(Listener("b"));
        entity.AddHealth(newValue: 1f, newMax: 1f);

        events.Execute();

        Assert.Equal(new[] { "a health 0 1/1", "b health 0 1/1" }, _calls);
        Assert.False((bool)entity.isEnabled);
    }

    [Fact]
    public void Any_event_calls_the_listeners_of_every_listener_entity_for_every_changed_entity()
    {
        var contexts = NewContexts();
        var events = Feature("GameEventSystems", contexts);
        // The listener entities take the creation indices 0 and 1 and the changed ones 2 and 3.
        // The recorded lines carry 2 and 3, so a listener is given the changed entity and not the
        // one it is registered on.
        contexts.game.CreateEntity().AddAnyCameraPositionListener(Listener("a"));
        contexts.game.CreateEntity().AddAnyCameraPositionListener(Listener("b"));
        contexts.game.CreateEntity().AddCameraPosition(newValue: 1f);
        contexts.game.CreateEntity().AddCameraPosition(newValue: 2f);

        events.Execute();

        // Sorted before comparing, so the test fixes which four calls are made but not their
        // order.
        Assert.Equal(new[] { "a camera 2 1", "a camera 3 2", "b camera 2 1", "b camera 3 2" }, _calls.Order());
    }

    [Fact]
    public void Cleanup_feature_removes_one_frame_components_and_destroys_request_entities()
    {
        var contexts = NewContexts();
        var cleanup = Feature("GameCleanupSystems", contexts);
        var holder = contexts.game.CreateEntity();
        holder.AddDamage(newValue: 1f);
        holder.isDoExplode = true;
        holder.AddTimer(newValue: 1f);
        var first = contexts.game.CreateEntity();
        first.isSpawnRequest = true;
        var second = contexts.game.CreateEntity();
        second.isSpawnRequest = true;

        // Execute must leave one-frame components in place, so that other systems can still see
        // them; only Cleanup removes them.
        cleanup.Execute();
        Assert.True((bool)holder.hasDamage);
        cleanup.Cleanup();

        Assert.False((bool)holder.hasDamage);
        Assert.False((bool)holder.isDoExplode);
        // Timer has no cleanup attribute, so it stays, and the entity that lost its damage and its
        // flag lives on.
        Assert.True((bool)holder.hasTimer);
        Assert.True((bool)holder.isEnabled);
        Assert.False((bool)first.isEnabled);
        Assert.False((bool)second.isEnabled);
    }

    [Fact]
    public void Frames_of_replace_dispatch_flags_and_cleanup_allocate_nothing_once_the_pools_are_filled()
    {
        // The measured loop is part of the model, where its calls are bound statically; dynamic
        // calls from here would box the floats and so allocate themselves.
        var steadyState = Model.Value.GetType("SteadyState", throwOnError: true)!.GetMethod("BytesAllocatedByFrames")!;

        // A wrong number of listener calls gives -1, so 0 stands for frames that were both heard
        // and free of allocations.
        Assert.Equal(0L, (long)steadyState.Invoke(null, new object[] { 100 })!);
    }

    [Fact]
    public void Matchers_are_made_once_and_name_their_component()
    {
        var matcher = Static("GameMatcher", "Health");

        Assert.Same(matcher, Static("GameMatcher", "Health"));
        // The text has to show the component's name and not its index, 5.
        Assert.Equal("AllOf(Health)", matcher.ToString());
    }

    [Fact]
    public void Contexts_are_made_once_in_the_order_of_their_names()
    {
        var shared = Static("Contexts", "sharedInstance");

        Assert.Same(shared, Static("Contexts", "sharedInstance"));
        var names = ((IContext[])((dynamic)shared).allContexts).Select(c => c.ToString());
        // The case declares Game before Advertisement, so this is the order of the names and not
        // of the declarations. Ui is present although it has no components.
        Assert.Equal(new[] { "Advertisement", "Game", "Ui" }, names);
    }

    /// <summary>
    /// Each call makes a separate set, so tests share no entities and can expect creation indices
    /// from 0; the static shared instance would carry entities from one test to the next.
    /// </summary>
    private static dynamic NewContexts() => Activator.CreateInstance(Model.Value.GetType("Contexts", throwOnError: true)!)!;

    /// <summary>
    /// The generated systems derive from Feature, so after the cast Execute and Cleanup are called
    /// with static types.
    /// </summary>
    private static Feature Feature(string name, object contexts)
        => (Feature)Activator.CreateInstance(Model.Value.GetType(name, throwOnError: true)!, contexts)!;

    /// <summary>
    /// Tries a public static field and then a property, so a test need not know which of the two
    /// the generator writes. A member that holds null also falls through and ends in the exception,
    /// as if it did not exist.
    /// </summary>
    private static object Static(string typeName, string member)
    {
        var type = Model.Value.GetType(typeName, throwOnError: true)!;
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Static;
        return type.GetField(member, flags)?.GetValue(null)
            ?? type.GetProperty(member, flags)?.GetValue(null)
            ?? throw new MissingMemberException(typeName, member);
    }

    /// <summary>
    /// Returned as dynamic, so that a test can set onCall and pass the object where a generated
    /// listener interface is expected, neither of which can be named here.
    /// </summary>
    private dynamic Listener(string name)
        => Activator.CreateInstance(Model.Value.GetType("RecordingListener", throwOnError: true)!, name, _calls)!;
}
