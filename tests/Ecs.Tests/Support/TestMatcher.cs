/*
 * Offers one shared matcher per component, each created once and labelled so that error texts read
 * AllOf(Health) and not AllOf(1).
 */
using Ecs;

namespace Ecs.Tests.Support;

public static class TestMatcher
{
    public static IMatcher<TestEntity> Health { get; } = Named(TestComponentsLookup.Health);

    public static IMatcher<TestEntity> Position { get; } = Named(TestComponentsLookup.Position);

    public static IMatcher<TestEntity> Frozen { get; } = Named(TestComponentsLookup.Frozen);

    /// <summary>
    /// AllOf returns a type without the settable names, so the matcher is cast to its class to
    /// receive them.
    /// </summary>
    private static IMatcher<TestEntity> Named(int index)
    {
        var matcher = (Matcher<TestEntity>)Matcher<TestEntity>.AllOf(index);
        matcher.componentNames = TestComponentsLookup.componentNames;
        return matcher;
    }
}
