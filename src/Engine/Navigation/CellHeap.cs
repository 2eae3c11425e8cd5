/*
 * Keeps queued cells as a binary tree in parallel arrays, smallest key at slot 0, plus a reverse
 * index from cell to slot that lets Push lower a key without searching. Push and Pop restore the
 * order by sifting, and both sifts write through Place, which keeps the arrays in step. Cell
 * numbers must lie below the size last set.
 */
namespace Engine;

/// <summary>A binary min-heap of grid cells keyed by cost, with in-place decrease of a queued cell's key.</summary>
internal sealed class CellHeap
{
    private int[] cells;
    private float[] keys;
    /// <summary>
    /// Holds -1 for a cell that is not queued.
    /// </summary>
    private int[] slotOf;
    private int count;

    public CellHeap(int cellCount)
    {
        cells = new int[cellCount];
        keys = new float[cellCount];
        slotOf = new int[cellCount];
        Array.Fill(slotOf, -1);
    }

    public int Count => count;

    public void Resize(int cellCount)
    {
        // An unchanged size keeps the queued cells; Clear empties them.
        if (slotOf.Length == cellCount) return;
        cells = new int[cellCount];
        keys = new float[cellCount];
        slotOf = new int[cellCount];
        Array.Fill(slotOf, -1);
        count = 0;
    }

    public void Clear()
    {
        // Resets just the queued cells, so the cost follows the heap's count, not the grid's size.
        for (var i = 0; i < count; i++) slotOf[cells[i]] = -1;
        count = 0;
    }

    /// <summary>Queues a cell, or lowers its key when it is already queued with a higher one.</summary>
    public void Push(int cell, float key)
    {
        var slot = slotOf[cell];
        if (slot < 0)
        {
            slot = count++;
            cells[slot] = cell;
            slotOf[cell] = slot;
        }
        else if (key >= keys[slot])
        {
            return;
        }
        keys[slot] = key;
        SiftUp(slot);
    }

    public int Pop()
    {
        // Needs a non-empty heap; Count is not checked here.
        var top = cells[0];
        slotOf[top] = -1;
        count--;
        if (count > 0)
        {
            // The last entry fills the root, then sinks into place.
            Place(0, cells[count], keys[count]);
            SiftDown(0);
        }
        return top;
    }

    private void SiftUp(int slot)
    {
        var cell = cells[slot];
        var key = keys[slot];
        while (slot > 0)
        {
            // Slots 3 and 4 both give parent 1.
            var parent = (slot - 1) / 2;
            if (keys[parent] <= key) break;
            Place(slot, cells[parent], keys[parent]);
            slot = parent;
        }
        Place(slot, cell, key);
    }

    private void SiftDown(int slot)
    {
        var cell = cells[slot];
        var key = keys[slot];
        while (true)
        {
            var child = slot * 2 + 1;
            if (child >= count) break;
            // Lifting the smaller child keeps it no larger than its sibling.
            if (child + 1 < count && keys[child + 1] < keys[child]) child++;
            if (keys[child] >= key) break;
            Place(slot, cells[child], keys[child]);
            slot = child;
        }
        Place(slot, cell, key);
    }

    private void Place(int slot, int cell, float key)
    {
        cells[slot] = cell;
        keys[slot] = key;
        slotOf[cell] = slot;
    }
}
