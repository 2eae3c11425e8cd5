/*
 * Builds a ready-made context over the four test components, whose entity indices start at 0 and
 * whose owners are tracked by SafeAERC.
 */
using Ecs;

namespace Ecs.Tests.Support;

public sealed class TestContext : Context<TestEntity>
{
    public TestContext()
        : base(TestComponentsLookup.TotalComponents, 0,
            new ContextInfo("Test", TestComponentsLookup.componentNames, TestComponentsLookup.componentTypes),
            entity => new SafeAERC(entity), () => new TestEntity())
    {
    }
}
