namespace Engine;

/// <summary>
/// The colliders in the simulation, in the order they joined. A collider leaves in constant time: it leaves a
/// hole that the next walk over the list closes up, so those that stay keep their order.
/// </summary>
internal sealed class ColliderList
{
    private Collider?[] items = new Collider?[16];
    private int used;
    private int holes;

    public void Add(Collider collider)
    {
        if (used == items.Length) Array.Resize(ref items, items.Length * 2);
        collider.listIndex = used;
        items[used++] = collider;
    }

    public void Remove(Collider collider)
    {
        var index = collider.listIndex;
        if (index < 0 || index >= used || items[index] != collider) return;
        items[index] = null;
        collider.listIndex = -1;
        holes++;
    }

    public Enumerator GetEnumerator()
    {
        CloseHoles();
        return new Enumerator(items, used);
    }

    private void CloseHoles()
    {
        if (holes == 0) return;
        var kept = 0;
        for (var i = 0; i < used; i++)
        {
            if (items[i] is not { } collider) continue;
            collider.listIndex = kept;
            items[kept++] = collider;
        }
        Array.Clear(items, kept, used - kept);
        used = kept;
        holes = 0;
    }

    /// <summary>Walks the colliders; one that leaves during the walk is passed over.</summary>
    public struct Enumerator(Collider?[] items, int used)
    {
        private int index = -1;

        public Collider Current => items[index]!;

        public bool MoveNext()
        {
            while (++index < used)
            {
                if (items[index] is not null) return true;
            }
            return false;
        }
    }
}
