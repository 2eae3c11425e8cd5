using System.Collections;

namespace Ecs;

/// <summary>
/// Idle component objects of one component index, last in first out, for later adds and replacements to reuse.
/// </summary>
public sealed class ComponentPool : IReadOnlyCollection<IComponent>
{
    // Wrapped so that storing a component needs no array type check.
    private Slot[] _slots = new Slot[4];

    public int Count { get; private set; }

    public void Push(IComponent component)
    {
        if (Count == _slots.Length)
        {
            Array.Resize(ref _slots, Count * 2);
        }

        _slots[Count++].component = component;
    }

    public IComponent Pop()
    {
        var component = Peek();
        _slots[--Count].component = null;
        return component;
    }

    /// <summary>The object the next <see cref="Pop"/> hands out.</summary>
    public IComponent Peek()
    {
        if (Count == 0)
        {
            throw new InvalidOperationException("The component pool is empty.");
        }

        return _slots[Count - 1].component!;
    }

    /// <summary>The idle objects, the next one to be reused first.</summary>
    public IEnumerator<IComponent> GetEnumerator()
    {
        for (var i = Count - 1; i >= 0; i--)
        {
            yield return _slots[i].component!;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private struct Slot
    {
        public IComponent? component;
    }
}
