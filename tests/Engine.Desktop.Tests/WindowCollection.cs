namespace Engine.Desktop.Tests;

/// <summary>
/// Tests that open windows on the shared virtual screen run one at a time: a click sent to the screen lands
/// on whichever window lies on top, so a second window must not appear under the pointer meanwhile.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "One window at a time";
}
