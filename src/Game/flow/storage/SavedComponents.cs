using Core.Components;

namespace Core.SystemsGroup.DataStorage;

/// <summary>
/// The Game components whose values are stored, known by their namespace-qualified class names. Those names are
/// the member names of the stored text, so renaming such a class loses what players have saved.
/// </summary>
public static class SavedComponents
{
    private static readonly Dictionary<string, int> IndexByName = BuildIndexByName();

    /// <summary>The component indices of the saved components, ascending: the member order of a stored object.</summary>
    public static IReadOnlyList<int> indices { get; } = IndexByName.Values.Order().ToArray();

    public static string NameOf(int index) => GameComponentsLookup.componentTypes[index].FullName!;

    public static bool TryGetIndex(string name, out int index) => IndexByName.TryGetValue(name, out index);

    private static Dictionary<string, int> BuildIndexByName()
    {
        var byName = new Dictionary<string, int>(StringComparer.Ordinal);
        var types = GameComponentsLookup.componentTypes;
        for (var index = 0; index < types.Length; index++)
        {
            if (typeof(ISavebleData).IsAssignableFrom(types[index]))
            {
                byName.Add(types[index].FullName!, index);
            }
        }

        return byName;
    }
}
