/*
 * Checks groups, the live sets of entities that a context keeps for each distinct matcher.
 * Entities join and leave as their components change, while a replace keeps membership and raises
 * an update instead. The tests cover that bookkeeping, the order and caching of the member array,
 * the events, and the retain a group holds on its members. A recurring rule is that groups are
 * brought up to date before handlers run, so a handler may query any group. The context field is
 * new for each test.
 */
using Ecs.Tests.Support;

namespace Ecs.Tests;

public sealed class GroupTests
{
    private readonly TestContext _context = new();

    /// <summary>
    /// Adds Health after creation, so a group that already exists takes the entity in through its
    /// component change, not through a scan of existing entities.
    /// </summary>
    private TestEntity CreateWithHealth(float value)
    {
        var entity = _context.CreateEntity();
        entity.AddHealth(value);
        return entity;
    }

    [Fact]
    public void One_group_per_distinct_matcher()
    {
        var group = _context.GetGroup(TestMatcher.Health);

        // An equal matcher built separately finds the same group. AnyOf with that one index would
        // select the same entities, yet it is a different matcher and gets its own group.
        Assert.Same(group, _context.GetGroup(Matcher<TestEntity>.AllOf(TestComponentsLookup.Health)));
        Assert.NotSame(group, _context.GetGroup(Matcher<TestEntity>.AnyOf(TestComponentsLookup.Health)));
    }

    [Fact]
    public void A_new_group_takes_in_the_entities_that_already_match()
    {
        var a = CreateWithHealth(1);
        _context.CreateEntity().AddPosition(0, 0);
        var b = CreateWithHealth(2);

        var group = _context.GetGroup(TestMatcher.Health);

        Assert.Equal([a, b], group.GetEntities());
        // Entities found when the group is created are retained just like later ones: one hold by
        // the context, one by the group.
        Assert.Equal(2, a.retainCount);
    }

    [Fact]
    public void Membership_follows_add_remove_and_destroy()
    {
        var group = _context.GetGroup(TestMatcher.Health);
        var entity = CreateWithHealth(1);
        Assert.True(group.ContainsEntity(entity));

        entity.RemoveHealth();
        Assert.False(group.ContainsEntity(entity));

        // Joins again so that the destroy is what takes it out this time.
        entity.AddHealth(2);
        entity.Destroy();
        Assert.Equal(0, group.count);
    }

    [Fact]
    public void Replace_keeps_the_member_and_raises_only_updated()
    {
        var group = _context.GetGroup(TestMatcher.Health);
        var entity = CreateWithHealth(1);
        var events = new List<string>();
        group.OnEntityAdded += (_, _, _, _) => events.Add("added");
        group.OnEntityRemoved += (_, _, _, _) => events.Add("removed");
        // Both component objects arrive with the event, the previous one still holding its value
        // 1, so it must not be recycled before the handlers have run.
        group.OnEntityUpdated += (_, _, _, previous, next) => events.Add("updated " + ((HealthComponent)previous).value + " -> " + ((HealthComponent)next).value);

        entity.ReplaceHealth(7);

        Assert.Equal(["updated 1 -> 7"], events);
        Assert.Equal([entity], group.GetEntities());
    }

    /// <summary>
    /// The test rows refer to these matchers by key, so renaming a key means changing the rows too,
    /// or the lookup throws.
    /// </summary>
    private static readonly Dictionary<string, IMatcher<TestEntity>> ReplaceWatchers = new()
    {
        ["Health"] = TestMatcher.Health,
        ["Health and Position"] = Matcher<TestEntity>.AllOf(TestComponentsLookup.Health, TestComponentsLookup.Position),
        ["Health or Position"] = Matcher<TestEntity>.AnyOf(TestComponentsLookup.Health, TestComponentsLookup.Position),
        ["Health, not Frozen"] = Matcher<TestEntity>.AllOf(TestComponentsLookup.Health).NoneOf(TestComponentsLookup.Frozen),
    };

    /// <summary>
    /// The last matcher appears twice: with Health alone the entity is a member and the replace is
    /// reported, but once frozen it is outside the group and the same replace must reach nobody.
    /// </summary>
    public static TheoryData<string, bool, bool> Replaces => new()
    {
        // matcher, whether the entity (with Health) is frozen, whether it is a member
        { "Health", false, true },
        { "Health and Position", false, false },
        { "Health or Position", false, true },
        { "Health, not Frozen", false, true },
        { "Health, not Frozen", true, false },
    };

    [Theory]
    [MemberData(nameof(Replaces))]
    public void A_replace_is_told_to_the_handlers_and_collectors_of_the_groups_the_entity_is_in_and_no_others(string matcher, bool frozen, bool member)
    {
        var group = _context.GetGroup(ReplaceWatchers[matcher]);
        var collector = new Collector<TestEntity>(group, GroupEvent.Added);
        var updates = 0;
        group.OnEntityUpdated += (_, _, _, _, _) => updates++;
        var entity = CreateWithHealth(1);
        entity.isFrozen = frozen;
        // Gaining Health puts the entity into most of these groups and so into the collector, even
        // in the frozen row, where it leaves again right after. Without this clear, that earlier
        // entry would be counted as a result of the replace.
        collector.ClearCollectedEntities();

        entity.ReplaceHealth(2);

        Assert.Equal(member, group.ContainsEntity(entity));
        Assert.Equal(member ? 1 : 0, updates);
        Assert.Equal(member ? 1 : 0, collector.count);
    }

    [Fact]
    public void Replacements_reach_whoever_listens_as_listeners_come_and_go()
    {
        var health = _context.GetGroup(TestMatcher.Health);
        var healthOrPosition = _context.GetGroup(Matcher<TestEntity>.AnyOf(TestComponentsLookup.Health, TestComponentsLookup.Position));
        var entity = CreateWithHealth(0);
        var heard = 0;
        // Kept in a variable so the same delegate can be subscribed twice and removed again.
        GroupUpdated<TestEntity> handler = (_, _, _, _, _) => heard++;
        var collector = new Collector<TestEntity>(healthOrPosition, GroupEvent.Added);
        collector.ClearCollectedEntities();

        // Each step: change the listeners, replace, then what the handler has heard in all and what the collector holds.
        (Action change, int heard, int collected)[] steps =
        [
            (() => { }, 0, 1),
            (() => health.OnEntityUpdated += handler, 1, 1),
            (collector.Deactivate, 2, 0),
            (() => health.OnEntityUpdated += handler, 4, 0),
            (() => health.OnEntityUpdated -= handler, 5, 0),
            (() => health.OnEntityUpdated -= handler, 5, 0),
            (collector.Activate, 5, 1),
            (() => health.OnEntityUpdated += handler, 6, 1),
        ];
        // The heard number is a running total, while the collected one starts from zero in each
        // step. Subscribing the handler a second time makes one replace count twice, from 2 to 4.
        // Removing one subscription leaves the other, which gives 5, and removing that one keeps
        // the total at 5. Meanwhile the collector goes quiet when deactivated and picks up again
        // once activated.
        for (var step = 0; step < steps.Length; step++)
        {
            steps[step].change();
            collector.ClearCollectedEntities();
            entity.ReplaceHealth(step + 1);
            Assert.Equal((steps[step].heard, steps[step].collected), (heard, collector.count));
        }
    }

    [Fact]
    public void Group_keeps_insertion_order_when_members_leave_and_join()
    {
        var group = _context.GetGroup(TestMatcher.Health);
        var entities = Enumerable.Range(0, 40).Select(i => CreateWithHealth(i)).ToArray();

        // Enough removals to make the group squeeze its holes out, from the front, middle and back.
        var removed = entities.Where((_, i) => i % 3 != 1).ToArray();
        // Of 40 members, 27 leave and 13 stay: those numbered 1, 4, 7 and so on up to 37.
        foreach (var entity in removed)
        {
            entity.RemoveHealth();
        }

        // Entity 0 was the first member originally, but it rejoins at the end, so the expected
        // order is 1, 4, up to 37, then 0.
        removed[0].AddHealth(100);
        var expected = entities.Where((_, i) => i % 3 == 1).Append(removed[0]).ToArray();

        Assert.Equal(expected, group.GetEntities());
        // The list passed in already holds entity 8, which is no longer a member. It must not
        // appear in the result, so the list has to be emptied before it is filled.
        Assert.Equal(expected, group.GetEntities(new List<TestEntity> { removed[5] }));
        Assert.Equal(expected, group.ToArray());
    }

    [Fact]
    public void Cached_entity_array_lasts_until_the_group_changes()
    {
        var group = _context.GetGroup(TestMatcher.Health);
        CreateWithHealth(1);
        var cached = group.GetEntities();

        Assert.Same(cached, group.GetEntities());
        // A replace changes a component but not the membership, so the cached array stays valid.
        // The new member below does invalidate it.
        _context.GetEntities()[0].ReplaceHealth(2);
        Assert.Same(cached, group.GetEntities());

        CreateWithHealth(2);
        Assert.NotSame(cached, group.GetEntities());
        Assert.Equal(2, group.GetEntities().Length);
    }

    [Fact]
    public void Single_entity_is_null_when_empty_and_the_member_when_one()
    {
        var group = _context.GetGroup(TestMatcher.Health);
        Assert.Null(group.GetSingleEntity());

        var entity = CreateWithHealth(1);

        Assert.Same(entity, group.GetSingleEntity());
    }

    [Fact]
    public void Handlers_of_one_group_see_every_other_group_already_updated()
    {
        var healthGroup = _context.GetGroup(TestMatcher.Health);
        var compound = _context.GetGroup(Matcher<TestEntity>.AllOf(TestComponentsLookup.Health).NoneOf(TestComponentsLookup.Frozen));
        var entity = CreateWithHealth(1);
        // Nullable so that a handler that never ran leaves null, which Assert.False also rejects.
        bool? compoundHeldIt = null;
        healthGroup.OnEntityRemoved += (_, e, _, _) => compoundHeldIt = compound.ContainsEntity(e);

        // The entity leaves both groups here. Had the compound group been updated after the first
        // group's handlers, the handler would still find the entity in it.
        entity.RemoveHealth();

        Assert.False(compoundHeldIt);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(40)]
    public void Every_group_of_a_component_is_up_to_date_before_the_first_handler_runs(int groupCount)
    {
        // One component more than there are groups: index 0 is shared by all the matchers, and
        // each group adds an index of its own from 1 upwards.
        var context = WideContext.Create(groupCount + 1);
        var entity = context.CreateEntity();
        var groups = Enumerable.Range(1, groupCount).Select(i => context.GetGroup(Matcher<TestEntity>.AllOf(0, i))).ToArray();
        for (var i = 1; i <= groupCount; i++)
        {
            // None of the groups matches yet, since index 0 is missing. Adding it later makes the
            // entity join them all in one change.
            entity.AddComponent(i, new HealthComponent());
        }

        var heldByAll = new List<bool>();
        foreach (var group in groups)
        {
            group.OnEntityAdded += (_, e, _, _) => heldByAll.Add(groups.All(g => g.ContainsEntity((TestEntity)e)));
        }

        entity.AddComponent(0, new HealthComponent());

        // Comparing whole lists also checks the number of calls: each group must have raised its
        // added event once, and each handler must have found the entity in all the groups.
        Assert.Equal(Enumerable.Repeat(true, groupCount), heldByAll);
    }

    [Fact]
    public void An_entity_of_another_context_is_never_taken_for_a_member()
    {
        var group = _context.GetGroup(TestMatcher.Health);
        var member = CreateWithHealth(1);
        var stranger = new TestContext().CreateEntity();
        stranger.AddHealth(1);

        // Both are the first entity of their context and carry the same index, so a membership
        // check that compared the index alone would accept the stranger.
        Assert.Equal(member.creationIndex, stranger.creationIndex);
        Assert.False(group.ContainsEntity(stranger));
        Assert.False(_context.HasEntity(stranger));
    }

    [Fact]
    public void Enumerating_a_group_while_it_changes_fails_instead_of_skipping_members()
    {
        var group = _context.GetGroup(TestMatcher.Health);
        CreateWithHealth(1);
        CreateWithHealth(2);

        // Removing Health takes the entity out of the group being enumerated. The enumerator must
        // notice and throw, so code that changes members should loop over the GetEntities array
        // instead.
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var entity in group)
            {
                entity.RemoveHealth();
            }
        });
    }

    [Fact]
    public void Group_membership_retains_the_entity()
    {
        var group = _context.GetGroup(TestMatcher.Health);
        var entity = CreateWithHealth(1);
        Assert.Equal(2, entity.retainCount);

        entity.RemoveHealth();

        // Leaving the group gives up its hold, and the context remains as the one owner.
        Assert.Equal(1, entity.retainCount);
        Assert.Equal(0, group.count);
    }
}
