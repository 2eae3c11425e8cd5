using System.Buffers;
using System.Text;
using System.Text.Json;
using Core.Components;

namespace Core.SystemsGroup.DataStorage;

/// <summary>
/// The stored text of one entity: a compact JSON object whose members are its saved components in component-index
/// order, each named by its class's namespace-qualified name, with integers in decimal and booleans as true or false.
/// </summary>
public static class StoredRecord
{
    public static string Write(GameEntity entity)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var index in SavedComponents.indices)
            {
                if (entity.HasComponent(index))
                {
                    WriteMember(writer, SavedComponents.NameOf(index), ((ISavebleData)entity.GetComponent(index)).GetValue);
                }
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Reads <paramref name="text"/> into new saved components of <paramref name="entity"/>'s context, without
    /// touching the entity. Anything this writer would not have produced (not one object of saved members, a
    /// member twice, a value that is not a number or boolean, does not fit its component or lies outside the
    /// game's range) is refused with the reason, so that a load either applies the whole record or nothing. A boolean
    /// where a number is kept is read as the component converts it, true as 1 and false as 0.
    /// </summary>
    public static bool TryRead(string text, GameEntity entity, out List<(int index, ISavebleData component)> members, out string problem)
    {
        members = [];
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "it is not a JSON object";
                return false;
            }

            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (!TryReadMember(member, entity, members, out problem))
                {
                    return false;
                }
            }
        }
        catch (JsonException failure)
        {
            problem = "it is not valid JSON: " + failure.Message;
            return false;
        }

        problem = string.Empty;
        return true;
    }

    private static bool TryReadMember(JsonProperty member, GameEntity entity, List<(int index, ISavebleData component)> members, out string problem)
    {
        if (!SavedComponents.TryGetIndex(member.Name, out var index))
        {
            problem = $"\"{member.Name}\" is not a saved component";
            return false;
        }

        if (members.Exists(read => read.index == index))
        {
            problem = $"\"{member.Name}\" appears twice";
            return false;
        }

        if (!TryGetValue(member.Value, out var value))
        {
            problem = $"the value of \"{member.Name}\" is not a boolean or a finite number: {member.Value.GetRawText()}";
            return false;
        }

        var component = (ISavebleData)entity.CreateComponent(index, GameComponentsLookup.componentTypes[index]);
        try
        {
            component.SetValue(value);
        }
        catch (Exception failure) when (failure is OverflowException or InvalidCastException or FormatException)
        {
            problem = $"the value of \"{member.Name}\" does not fit: {member.Value.GetRawText()}";
            return false;
        }

        if (!component.isInGameRange)
        {
            problem = $"the value of \"{member.Name}\" is out of the game's range: {member.Value.GetRawText()}";
            return false;
        }

        members.Add((index, component));
        problem = string.Empty;
        return true;
    }

    // Whole numbers are taken exactly; others as doubles, which the components round half to even.
    private static bool TryGetValue(JsonElement element, out object value)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.True:
                value = true;
                return true;
            case JsonValueKind.False:
                value = false;
                return true;
            case JsonValueKind.Number when element.TryGetInt64(out var whole):
                value = whole;
                return true;
            case JsonValueKind.Number when element.TryGetDouble(out var number):
                value = number;
                return true;
            default:
                value = false;
                return false;
        }
    }

    private static void WriteMember(Utf8JsonWriter writer, string name, object value)
    {
        switch (value)
        {
            case int number:
                writer.WriteNumber(name, number);
                break;
            case bool flag:
                writer.WriteBoolean(name, flag);
                break;
            default:
                throw new InvalidOperationException($"The saved component {name} gives a {value.GetType().Name}; only int and bool are stored.");
        }
    }
}
