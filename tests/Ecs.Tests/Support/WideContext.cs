using Ecs;

namespace Ecs.Tests.Support;

/// <summary>A context of many unnamed components, for paths that only wide contexts take.</summary>
public static class WideContext
{
    public static Context<TestEntity> Create(int totalComponents)
    {
        var names = Enumerable.Range(0, totalComponents).Select(i => "C" + i).ToArray();
        var types = Enumerable.Repeat(typeof(HealthComponent), totalComponents).ToArray();
        return new Context<TestEntity>(totalComponents, 0, new ContextInfo("Wide", names, types),
            entity => new SafeAERC(entity), () => new TestEntity());
    }
}
