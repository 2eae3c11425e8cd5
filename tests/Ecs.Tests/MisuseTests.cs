/*
 * Drives the store through one wrong call at a time and checks the exception it raises. The table
 * pairs each wrong call with an exception type and the start of a message, and one theory runs
 * every row against a context of its own. Three facts stand apart from the table: one for a
 * context whose description is too short, one for how the error text is put together, and one for
 * the state an entity is left in after a failed add. No state is shared between the tests, so they
 * can run in any order.
 */
using Ecs.Tests.Support;

namespace Ecs.Tests;

/// <summary>Every misuse of the store fails at once, with a message that names the entity and what went wrong.</summary>
public sealed class MisuseTests
{
    /// <summary>
    /// A row holds a label, the wrong call, the expected exception type and the start of its
    /// message. The lambdas run only when the theory invokes them, each with a fresh context, which
    /// is why the first entity can be spelled out as Entity_0 in the texts. The list in brackets is
    /// what the entity holds at the moment of failure: an entity that had Health and was then
    /// destroyed prints as Entity_0(), because destroying strips its components. The rows on
    /// retaining and releasing for the context rely on the context owning an entity from its
    /// creation.
    /// </summary>
    public static TheoryData<string, Action<TestContext>, Type, string> Cases => new()
    {
        {
            "add a present component", c => { var e = c.CreateEntity(); e.AddHealth(1); e.AddHealth(2); },
            typeof(EntityAlreadyHasComponentException), "Cannot add component 'Health' to Entity_0(Health)!"
        },
        {
            "remove an absent component", c => c.CreateEntity().RemoveHealth(),
            typeof(EntityDoesNotHaveComponentException), "Cannot remove component 'Health' from Entity_0()!"
        },
        {
            "read an absent component", c => _ = c.CreateEntity().health,
            typeof(EntityDoesNotHaveComponentException), "Cannot get component 'Health' from Entity_0()!"
        },
        {
            "add to a destroyed entity", c => { var e = c.CreateEntity(); e.Destroy(); e.AddHealth(1); },
            typeof(EntityIsNotEnabledException), "Cannot add component 'Health' to Entity_0()!"
        },
        {
            "replace on a destroyed entity", c => { var e = c.CreateEntity(); e.Destroy(); e.ReplaceHealth(1); },
            typeof(EntityIsNotEnabledException), "Cannot replace component 'Health' on Entity_0()!"
        },
        {
            "remove from a destroyed entity", c => { var e = c.CreateEntity(); e.AddHealth(1); e.Destroy(); e.RemoveHealth(); },
            typeof(EntityIsNotEnabledException), "Cannot remove component 'Health' from Entity_0()!"
        },
        {
            "destroy twice", c => { var e = c.CreateEntity(); e.Destroy(); e.Destroy(); },
            typeof(EntityIsNotEnabledException), "Cannot destroy Entity_0()!"
        },
        {
            "single entity of a group with two", c => { c.CreateEntity().AddHealth(1); c.CreateEntity().AddHealth(2); c.GetGroup(TestMatcher.Health).GetSingleEntity(); },
            typeof(GroupSingleEntityException), "Cannot get the single entity from Group(AllOf(Health))!\nThe group holds 2 entities."
        },
        {
            "retain twice by one owner", c => { var e = c.CreateEntity(); var owner = "system"; e.Retain(owner); e.Retain(owner); },
            typeof(EntityIsAlreadyRetainedByOwnerException), "'system' cannot retain Entity_0()!"
        },
        {
            "release by a non-owner", c => c.CreateEntity().Release("stranger"),
            typeof(EntityIsNotRetainedByOwnerException), "'stranger' cannot release Entity_0()!"
        },
        {
            "retain on the context's behalf", c => c.CreateEntity().Retain(c),
            typeof(EntityIsAlreadyRetainedByOwnerException), "'Test' cannot retain Entity_0()!"
        },
        {
            "release by a group that holds the entity", c => { var e = c.CreateEntity(); e.AddHealth(1); e.Release(c.GetGroup(TestMatcher.Health)); },
            typeof(EntityIsNotRetainedByOwnerException), "'Group(AllOf(Health))' cannot release Entity_0(Health)!"
        },
        {
            "release on the context's behalf", c => c.CreateEntity().Release(c),
            typeof(EntityIsNotDestroyedException), "Entity_0() was released by every owner while it is still alive!"
        },
        {
            "matcher without indices", _ => Matcher<TestEntity>.AllOf(Array.Empty<int>()),
            typeof(MatcherException), "Cannot create AllOf() without component indices!"
        },
        {
            "combine a compound matcher", _ => Matcher<TestEntity>.AnyOf(Matcher<TestEntity>.AllOf(0, 1)),
            typeof(MatcherException), "Cannot use AllOf(0, 1) in AnyOf()!"
        },
        {
            "group beyond the components", c => c.GetGroup(Matcher<TestEntity>.AllOf(9)),
            typeof(MatcherException), "Cannot get a group for AllOf(9) from Test!"
        },
        {
            "collector with mismatched events", c => new Collector<TestEntity>([c.GetGroup(TestMatcher.Health)], []),
            typeof(CollectorException), "Cannot create a collector of 1 groups with 0 group events!"
        },
    };

    /// <summary>
    /// Takes its rows from Cases; the label in misuse only serves to tell a failing row from the
    /// others.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Misuse_throws_a_clear_error(string misuse, Action<TestContext> act, Type expected, string messageStart)
    {
        // Assert.Throws with a Type accepts exactly that type, not a derived one, so a row must
        // name the concrete exception.
        var exception = Assert.Throws(expected, () => act(new TestContext()));

        // Callers can catch the common base type, so a new exception for misuse must derive from
        // EcsException too.
        Assert.True(exception is EcsException, misuse);
        // Only the start is compared, which leaves the hint after it free to be reworded without
        // touching the table.
        Assert.StartsWith(messageStart, exception.Message);
    }

    /// <summary>
    /// A context is told its component count and its names separately, and the two must agree when
    /// it is constructed.
    /// </summary>
    [Fact]
    public void Context_description_must_cover_every_component()
    {
        // The count is 5 while the lookup lists 4 names and 4 types, so the constructor itself has
        // to throw, before any entity exists.
        var exception = Assert.Throws<ContextInfoException>(() => new Context<TestEntity>(5, 0,
            new ContextInfo("Broken", TestComponentsLookup.componentNames, TestComponentsLookup.componentTypes),
            entity => new SafeAERC(entity), () => new TestEntity()));

        // Naming the context tells the reader which description to correct when a program has
        // several.
        Assert.Contains("'Broken'", exception.Message);
    }

    /// <summary>
    /// The message may hold line breaks of its own; the hint still goes on a new last line, here
    /// the third.
    /// </summary>
    [Fact]
    public void Error_text_is_the_message_a_line_break_and_the_hint()
    {
        var exception = new EcsException("Could not set Service!\nGame already has it!", "Check first.");

        Assert.Equal("Could not set Service!\nGame already has it!\nCheck first.", exception.Message);
    }

    /// <summary>
    /// AddHealth prepares a new component before AddComponent refuses it, so the test checks that
    /// the refused one never takes the place of the first.
    /// </summary>
    [Fact]
    public void A_failed_add_leaves_the_entity_unchanged()
    {
        var context = new TestContext();
        var entity = context.CreateEntity();
        entity.AddHealth(1);
        // Kept as a reference, so that a swap for another object of equal value would be noticed
        // as well.
        var installed = entity.health;

        Assert.Throws<EntityAlreadyHasComponentException>(() => entity.AddHealth(2));

        // Identity shows that the object was not exchanged, and the value check below shows that
        // it was not written to: 2 must not reach the installed component.
        Assert.Same(installed, entity.health);
        Assert.Equal(1, entity.health.value);
    }
}
