/*
 * Exercises flag components, which are set through bool properties, on entities and on contexts.
 * On an entity, a flag adds or removes a component and notifies only on a real change. On a
 * context, a unique flag also creates or destroys the entity that holds it. Tests build a fresh
 * Contexts, so pools and entity counts start empty.
 */
using System.Reflection;
using Ecs;

namespace Game.Tests.Model;

public sealed class FlagSemanticsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Setting_a_flag_to_the_value_it_has_raises_no_notification(bool value)
    {
        var entity = new Contexts().input.CreateEntity();
        // Going through the opposite value first means the false case has really had the flag
        // added and removed, not just never set. Counting starts afterwards, so these changes
        // don't register.
        entity.isButtonStartGame = !value;
        entity.isButtonStartGame = value;
        var notifications = 0;
        entity.OnComponentAdded += (_, _, _) => notifications++;
        entity.OnComponentRemoved += (_, _, _) => notifications++;

        entity.isButtonStartGame = value;

        Assert.Equal(value, entity.isButtonStartGame);
        Assert.Equal(0, notifications);
    }

    [Fact]
    public void A_flag_set_with_an_empty_pool_is_the_shared_instance_and_goes_back_to_the_pool()
    {
        var entity = new Contexts().state.CreateEntity();

        entity.transitionVictory = true;
        // The component is fetched while the flag is on, since clearing it removes the component
        // from the entity.
        var installed = entity.GetComponent(StateComponentsLookup.Victory);
        entity.transitionVictory = false;

        var shared = typeof(StateEntity).GetField("victoryComponent", BindingFlags.Static | BindingFlags.NonPublic)!;
        Assert.Same(shared.GetValue(null), installed);
        // Peek reads the top of the pool without taking it, so this shows the removed object is
        // there for reuse.
        Assert.Same(installed, entity.GetComponentPool(StateComponentsLookup.Victory).Peek());
    }

    [Fact]
    public void A_unique_flag_set_twice_on_the_context_makes_one_holder()
    {
        var input = new Contexts().input;

        input.isTouchData = true;
        var holder = input.touchDataEntity;
        // The second assignment must find the existing holder; creating another would raise the
        // count to 2.
        input.isTouchData = true;

        Assert.NotNull(holder);
        Assert.Same(holder, input.touchDataEntity);
        Assert.True(holder.isTouchData);
        Assert.Equal(1, input.count);
    }

    [Fact]
    public void Clearing_a_unique_flag_on_the_context_destroys_its_holder_with_all_its_components()
    {
        var state = new Contexts().state;
        state.isStaticAppState = true;
        var holder = state.appStateEntity!;
        // A second component on the holder shows that clearing the context flag drops the entity
        // as a whole, not just the one flag.
        holder.transitionStore = true;

        state.isStaticAppState = false;
        // Clearing again, with no holder left, must do nothing.
        state.isStaticAppState = false;

        Assert.False(state.isStaticAppState);
        Assert.Null(state.appStateEntity);
        Assert.False(holder.isEnabled);
        Assert.Equal(0, state.count);
    }

    [Fact]
    public void A_unique_flag_held_by_two_entities_is_a_usage_error_on_the_next_read()
    {
        var state = new Contexts().state;
        // Setting the flag on entities bypasses the context's check for an existing holder, so
        // both assignments succeed and the conflict appears only when the context looks for its
        // single entity.
        state.CreateEntity().isStaticAppState = true;
        state.CreateEntity().isStaticAppState = true;

        Assert.ThrowsAny<EcsException>(() => state.appStateEntity);
    }
}
