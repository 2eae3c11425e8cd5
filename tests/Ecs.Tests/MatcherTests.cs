/*
 * Checks matchers, which select entities by component indices that must all be present, of which
 * at least one must be present, or which must be absent. The first test runs them against real
 * entities; the others look at equality, chaining and the text form. Equality matters beyond these
 * tests, because a context finds an existing group by comparing matchers.
 */
using Ecs.Tests.Support;

namespace Ecs.Tests;

public sealed class MatcherTests
{
    private const int Frozen = TestComponentsLookup.Frozen;
    private const int Health = TestComponentsLookup.Health;
    private const int Name = TestComponentsLookup.Name;
    private const int Position = TestComponentsLookup.Position;

    /// <summary>
    /// Each row holds a label for the failure message, the matcher, the components to add and the
    /// expected answer. When several conditions are combined, all of them must hold: Health alone
    /// fails a matcher that also wants Position or Name.
    /// </summary>
    public static TheoryData<string, IMatcher<TestEntity>, int[], bool> MatchCases => new()
    {
        { "all of, all present", Matcher<TestEntity>.AllOf(Health, Position), [Health, Position, Name], true },
        { "all of, one missing", Matcher<TestEntity>.AllOf(Health, Position), [Health], false },
        { "any of, one present", Matcher<TestEntity>.AnyOf(Health, Position), [Position], true },
        { "any of, none present", Matcher<TestEntity>.AnyOf(Health, Position), [Name], false },
        { "none of excludes", Matcher<TestEntity>.AllOf(Health).NoneOf(Frozen), [Health, Frozen], false },
        { "none of passes", Matcher<TestEntity>.AllOf(Health).NoneOf(Frozen), [Health], true },
        { "all and any", Matcher<TestEntity>.AllOf(Health).AnyOf(Position, Name), [Health, Name], true },
        { "all and any, any missing", Matcher<TestEntity>.AllOf(Health).AnyOf(Position, Name), [Health], false },
        { "any and none", Matcher<TestEntity>.AnyOf(Health, Name).NoneOf(Position), [Name, Position], false },
    };

    [Theory]
    [MemberData(nameof(MatchCases))]
    public void Matches_by_all_any_and_none(string rule, IMatcher<TestEntity> matcher, int[] components, bool expected)
    {
        var entity = new TestContext().CreateEntity();
        foreach (var index in components)
        {
            // Creates the component from the type registered at that index, so rows can list plain
            // indices; the values do not matter for matching.
            entity.AddComponent(index, (IComponent)Activator.CreateInstance(TestComponentsLookup.componentTypes[index])!);
        }

        Assert.True(expected == matcher.Matches(entity), rule);
    }

    [Fact]
    public void Matchers_are_equal_by_their_index_sets()
    {
        // Order and repetition must not count: Position, Health, Health reduces to the same two
        // indices as the matcher merged from two others.
        var a = Matcher<TestEntity>.AllOf(Position, Health, Health);
        var b = Matcher<TestEntity>.AllOf(TestMatcher.Health, TestMatcher.Position);

        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.Equal([Health, Position], a.indices);
    }

    [Theory]
    [InlineData("any of instead of all of")]
    [InlineData("extra none of")]
    [InlineData("different index")]
    public void Matchers_differ_when_any_part_differs(string difference)
    {
        var baseline = Matcher<TestEntity>.AllOf(Health, Position);
        // The last arm serves the "different index" row, and would also catch a label that matches
        // no other arm.
        IMatcher<TestEntity> other = difference switch
        {
            "any of instead of all of" => Matcher<TestEntity>.AnyOf(Health, Position),
            "extra none of" => Matcher<TestEntity>.AllOf(Health, Position).NoneOf(Frozen),
            _ => Matcher<TestEntity>.AllOf(Health, Name),
        };

        Assert.NotEqual(baseline, other);
    }

    [Fact]
    public void Chaining_never_changes_the_matcher_it_starts_from()
    {
        var cached = TestMatcher.Health;

        // The results are thrown away on purpose. The first call builds from the cached matcher
        // and the second chains directly on it, so a chain that modified its source would show up
        // in the assertions below.
        _ = Matcher<TestEntity>.AllOf(cached).NoneOf(Frozen);
        ((IAllOfMatcher<TestEntity>)cached).AnyOf(Position);

        Assert.Equal(Matcher<TestEntity>.AllOf(Health), cached);
        Assert.Equal([Health], cached.indices);
    }

    [Fact]
    public void Text_form_names_components_when_names_are_known()
    {
        // The names come from the two component matchers passed in, and they serve for the plain
        // indices as well. The last matcher is built from indices alone, so its text falls back to
        // numbers.
        var named = Matcher<TestEntity>.AllOf(TestMatcher.Position, TestMatcher.Health).AnyOf(Name).NoneOf(Frozen);

        Assert.Equal("AllOf(Health, Position).AnyOf(Name).NoneOf(Frozen)", named.ToString());
        Assert.Equal("AnyOf(1, 3)", Matcher<TestEntity>.AnyOf(Position, Health).ToString());
    }
}
