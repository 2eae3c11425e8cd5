using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which of the per-frame callbacks a kind of behaviour has of its own, found once per kind.</summary>
internal static class FrameCallbacks
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> ByType = new();

    public static (bool Update, bool LateUpdate) Of(Behaviour behaviour) =>
        ByType.GetOrAdd(behaviour.GetType(), static type => (Overrides(type, nameof(Behaviour.Update)), Overrides(type, nameof(Behaviour.LateUpdate))));

    private static bool Overrides(Type type, string callback) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Behaviour);
}
