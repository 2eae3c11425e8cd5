/*
 * Gives each component its index, which is also its place in both arrays, so constants, names,
 * types and total must change together.
 */
namespace Ecs.Tests.Support;

public static class TestComponentsLookup
{
    public const int Frozen = 0;
    public const int Health = 1;
    public const int Name = 2;
    public const int Position = 3;
    public const int TotalComponents = 4;

    public static readonly string[] componentNames = ["Frozen", "Health", "Name", "Position"];

    public static readonly Type[] componentTypes =
        [typeof(FrozenComponent), typeof(HealthComponent), typeof(NameComponent), typeof(PositionComponent)];
}
