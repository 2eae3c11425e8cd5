using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Fixes up the fields of a member-wise behaviour copy: scene references into the copied tree are pointed
/// at their copies, arrays and lists get their own storage (remapped the same way), and event handlers
/// are dropped so that a copy never calls the template's subscribers.
/// </summary>
internal static class BehaviourFieldCopier
{
    private enum FieldKind
    {
        SceneReference,
        Array,
        List,
        Handler,
    }

    private readonly record struct CopiedField(FieldInfo field, FieldKind kind);

    private static readonly ConcurrentDictionary<Type, CopiedField[]> FieldsByType = new();

    public static void FixUp(Behaviour copy, CopyMap map)
    {
        foreach (var (field, kind) in FieldsByType.GetOrAdd(copy.GetType(), FindFields))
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
                    var array = (Array)((Array)value).Clone();
                    if (!array.GetType().GetElementType()!.IsValueType)
                    {
                        for (var i = 0; i < array.Length; i++)
                            array.SetValue(map.RemapObject(array.GetValue(i)), i);
                    }
                    field.SetValue(copy, array);
                    break;
                case FieldKind.List:
                    var list = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var item in (IList)value)
                        list.Add(map.RemapObject(item));
                    field.SetValue(copy, list);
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
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var kind = KindOf(field.FieldType);
                if (kind is not null)
                    fields.Add(new CopiedField(field, kind.Value));
            }
        }
        return fields.ToArray();
    }

    private static FieldKind? KindOf(Type type)
    {
        if (IsSceneReference(type))
            return FieldKind.SceneReference;
        if (typeof(Delegate).IsAssignableFrom(type))
            return FieldKind.Handler;
        if (type.IsArray && type.GetArrayRank() == 1)
            return FieldKind.Array;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return FieldKind.List;
        return null;
    }

    private static bool IsSceneReference(Type type) =>
        type == typeof(SceneObject) || type == typeof(Transform) || typeof(Behaviour).IsAssignableFrom(type) ||
        type == typeof(object) || (type.IsInterface && !typeof(IEnumerable).IsAssignableFrom(type));
}
