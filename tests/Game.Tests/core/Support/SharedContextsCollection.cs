namespace Game.Tests.CoreModule.Support;

/// <summary>
/// Tests that use the shared contexts, the shared pool or the open screen: these are static, so such tests
/// run one at a time. Put <c>[Collection(SharedContextsCollection.Name)]</c> on the class.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedContextsCollection
{
    public const string Name = "Shared contexts";
}
