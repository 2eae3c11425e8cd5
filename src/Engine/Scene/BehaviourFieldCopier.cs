/*
 * Gives a freshly copied behaviour its own field values, using reflection to learn which fields
 * need work. FixUp asks FindFields for the list belonging to the copy's runtime type, and that
 * list is cached in a dictionary shared by all threads, so later copies of the type skip the
 * search. Each listed field still holds the template's value when it is read, and its kind decides
 * what replaces it. The map should already hold the whole copied tree, because a reference it
 * doesn't know is kept as it is.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Fixes up the fields of a member-wise behaviour copy: scene references into the copied tree are pointed
/// at their copies, arrays and lists get their own storage (remapped the same way), dictionaries, sets,
/// queues and stacks get their own copy (their items as they are), and event handlers are dropped so that
/// a copy never calls the template's subscribers.
/// </summary>
internal static class BehaviourFieldCopier
{
    private enum FieldKind
    {
        SceneReference,
        Array,
        List,
        Collection,
        Handler,
    }

    private readonly record struct CopiedField(FieldInfo field, FieldKind kind, Func<object, object>? copyCollection = null);

    private static readonly ConcurrentDictionary<Type, CopiedField[]> FieldsByType = new();

    public static void FixUp(Behaviour copy, CopyMap map)
    {
        foreach (var (field, kind, copyCollection) in FieldsByType.GetOrAdd(copy.GetType(), FindFields))
        {
            var value = field.GetValue(copy);
            if (value is null)
                continue;
            switch (kind)
            {
                case FieldKind.SceneReference:
                    field.SetValue(copy, map.RemapObject(value));
                    break;
                case FieldKind.Array:
                    // Clone is shallow, so the new array still points at the template's elements.
                    // Value elements such as those of an int[] are already separate and skip the
                    // loop; reference elements are looked up one by one.
                    var array = (Array)((Array)value).Clone();
                    if (!array.GetType().GetElementType()!.IsValueType)
                    {
                        for (var i = 0; i < array.Length; i++)
                            array.SetValue(map.RemapObject(array.GetValue(i)), i);
                    }
                    field.SetValue(copy, array);
                    break;
                case FieldKind.List:
                    // Built from the value's runtime type, not the field's, so a subclass of List
                    // held in the field keeps its type; that type needs a public parameterless
                    // constructor.
                    var list = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var item in (IList)value)
                        list.Add(map.RemapObject(item));
                    field.SetValue(copy, list);
                    break;
                case FieldKind.Collection:
                    field.SetValue(copy, copyCollection!(value));
                    break;
                case FieldKind.Handler:
                    field.SetValue(copy, null);
                    break;
            }
        }
    }

    private static CopiedField[] FindFields(Type type)
    {
        var fields = new List<CopiedField>();
        // GetFields on a derived type doesn't return the private fields of its bases, so each
        // level is asked for its own. DeclaredOnly keeps inherited fields from being listed twice,
        // and stopping at Behaviour leaves the fields of that class and its bases untouched.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var kind = KindOf(field.FieldType);
                if (kind is not null)
                    fields.Add(new CopiedField(field, kind.Value));
                else if (CollectionCopier(field.FieldType) is { } copier)
                    fields.Add(new CopiedField(field, FieldKind.Collection, copier));
            }
        }
        return fields.ToArray();
    }

    private static FieldKind? KindOf(Type type)
    {
        if (IsSceneReference(type))
            return FieldKind.SceneReference;
        // Matches any delegate field, a plain Action as well as the private field behind an event.
        if (typeof(Delegate).IsAssignableFrom(type))
            return FieldKind.Handler;
        // Arrays of higher rank are not matched, since the copying loop addresses elements with a
        // single index.
        if (type.IsArray && type.GetArrayRank() == 1)
            return FieldKind.Array;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return FieldKind.List;
        return null;
    }

    private static Func<object, object>? CollectionCopier(Type type)
    {
        if (!type.IsGenericType)
            return null;
        var definition = type.GetGenericTypeDefinition();
        var method = definition == typeof(Dictionary<,>) ? nameof(CopyDictionary)
            : definition == typeof(HashSet<>) ? nameof(CopySet)
            : definition == typeof(Queue<>) ? nameof(CopyQueue)
            : definition == typeof(Stack<>) ? nameof(CopyStack)
            : null;
        // Closes the generic method over the field's own type arguments, so a Dictionary<string,
        // int> field gets CopyDictionary<string, int>. The delegate is kept with the cached field,
        // which spares later copies the reflection.
        return method is null
            ? null
            : typeof(BehaviourFieldCopier).GetMethod(method, BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(type.GetGenericArguments())
                .CreateDelegate<Func<object, object>>();
    }

    private static object CopyDictionary<TKey, TValue>(object source) where TKey : notnull
    {
        var dictionary = (Dictionary<TKey, TValue>)source;
        // The comparer has to be handed over: without it a dictionary that ignores case would look
        // its keys up by the default rules.
        return new Dictionary<TKey, TValue>(dictionary, dictionary.Comparer);
    }

    private static object CopySet<T>(object source)
    {
        var set = (HashSet<T>)source;
        return new HashSet<T>(set, set.Comparer);
    }

    private static object CopyQueue<T>(object source) => new Queue<T>((Queue<T>)source);

    // A stack lists its top first; pushing that list backwards rebuilds the same order.
    private static object CopyStack<T>(object source) => new Stack<T>(((Stack<T>)source).Reverse());

    /// <summary>
    /// Fields typed as object or as a non-enumerable interface count too, as they may hold a
    /// behaviour; if the value turns out to be something else, the map returns it unchanged.
    /// </summary>
    private static bool IsSceneReference(Type type) =>
        type == typeof(SceneObject) || type == typeof(Transform) || typeof(Behaviour).IsAssignableFrom(type) ||
        type == typeof(object) || (type.IsInterface && !typeof(IEnumerable).IsAssignableFrom(type));
}
