/*
 * Checks which component declarations the generator rejects and which it accepts. Each test
 * appends a snippet to the shared context attributes, runs the generator on the text and reads its
 * diagnostics. The rows of Misuse feed the theory, and the last test guards valid combinations
 * against being reported.
 */
namespace Ecs.Generator.Tests;

public sealed class DiagnosticTests
{
    /// <summary>
    /// The blank last line ends the text with a line break, so the appended source starts on its
    /// own line. The using directive has to come first, as C# allows none after a type declaration.
    /// </summary>
    private const string Contexts = """
        using Ecs;
        public sealed class GameAttribute : ContextAttribute { public GameAttribute() : base("Game") { } }
        public sealed class InputAttribute : ContextAttribute { public InputAttribute() : base("Input") { } }

        """;

    /// <summary>
    /// A row holds the rule's id, a text the message must contain and the source, which may break
    /// one rule only. The ECSGEN002 rows fail in turn for a missing IComponent, for being internal,
    /// for being generic, for a readonly field and for lacking a parameterless constructor. In the
    /// second ECSGEN005 row the clash is with the listener component that the event on Health
    /// brings about.
    /// </summary>
    public static TheoryData<string, string, string> Misuse => new()
    {
        { "ECSGEN001", "Two", "[Game, Input] public sealed class TwoComponent : IComponent { }" },
        { "ECSGEN002", "NotComponent", "[Game] public sealed class NotComponent { public int value; }" },
        { "ECSGEN002", "Hidden", "[Game] internal sealed class HiddenComponent : IComponent { }" },
        { "ECSGEN002", "Generic", "[Game] public sealed class GenericComponent<T> : IComponent { public T value = default!; }" },
        { "ECSGEN002", "Fixed", "[Game] public sealed class FixedComponent : IComponent { public readonly int value; }" },
        { "ECSGEN002", "Built", "[Game] public sealed class BuiltComponent : IComponent { public BuiltComponent(int value) { } }" },
        {
            "ECSGEN003", "Damage",
            "[Game, Cleanup(CleanupMode.RemoveComponent, 3)] public sealed class DamageComponent : IComponent { } "
            + "[Game, Cleanup(CleanupMode.DestroyEntity, 3)] public sealed class HealComponent : IComponent { }"
        },
        { "ECSGEN004", "entity", "[Game, Event(EventTarget.Self)] public sealed class TargetComponent : IComponent { public int entity; }" },
        { "ECSGEN004", "entityIndex", "[Game, Event(EventTarget.Any)] public sealed class SlotComponent : IComponent { public int entityIndex; }" },
        {
            "ECSGEN005", "Health",
            "namespace A { [Game] public sealed class HealthComponent : IComponent { } } "
            + "namespace B { [Game] public sealed class HealthComponent : IComponent { } }"
        },
        {
            "ECSGEN005", "HealthListener",
            "[Game, Event(EventTarget.Self)] public sealed class HealthComponent : IComponent { public int value; } "
            + "namespace A { [Game] public sealed class HealthListenerComponent : IComponent { } }"
        },
        { "ECSGEN006", "Speed", "[Game, FlagPrefix(\"is\")] public sealed class SpeedComponent : IComponent { public float value; }" },
        { "ECSGEN007", "Lonely", "[Unique] public sealed class LonelyComponent : IComponent { }" },
        { "ECSGEN008", "Ready", "[Game, ReplaceInPlace] public sealed class ReadyComponent : IComponent { }" },
    };

    [Theory]
    [MemberData(nameof(Misuse))]
    public void Misuse_is_reported_once_with_its_rule_and_naming_the_culprit(string id, string named, string components)
    {
        var run = GeneratorRun.Of(Contexts + components);

        // Rows with two clashing components must also give a single report, not one for each side.
        var diagnostic = Assert.Single(run.GeneratorDiagnostics);
        Assert.Equal(id, diagnostic.Id);
        Assert.Contains(named, diagnostic.GetMessage(System.Globalization.CultureInfo.InvariantCulture));
        // A location built from a path and a span has no syntax tree, so the path is then taken
        // from its line span.
        Assert.Equal("Components.cs", diagnostic.Location.SourceTree?.FilePath ?? diagnostic.Location.GetLineSpan().Path);
    }

    [Fact]
    public void A_flag_destroyed_by_its_cleanup_and_an_event_on_a_unique_are_fine()
    {
        var run = GeneratorRun.Of(Contexts + """
            [Input, Cleanup(CleanupMode.DestroyEntity, 1)] public sealed class ButtonStartGameComponent : IComponent { }
            [Game, Unique, Event(EventTarget.Self)] public sealed class PlayerMoneyComponent : IComponent { public int value; }
            """);

        // Any diagnostic fails the test, whatever its rule.
        Assert.Empty(run.GeneratorDiagnostics);
    }
}
