/*
 * Orders the cells waiting in NavPathfinder's search, lowest key first, in an array where slot i
 * has its children at 2i + 1 and 2i + 2. A cell may be in it several times: the search pushes it
 * again on finding a cheaper way and skips closed ones when popped.
 */
namespace ZephMissions.Platform.Navigation;

/// <summary>A binary min-heap of cells keyed by estimated route cost; reused from search to search.</summary>
internal sealed class NavOpenList
{
    private Entry[] heap = new Entry[1024];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int cell, float key)
    {
        if (Count == heap.Length) Array.Resize(ref heap, Count * 2);
        int i = Count++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (heap[parent].Key <= key) break;
            heap[i] = heap[parent];
            i = parent;
        }

        heap[i] = new Entry(key, cell);
    }

    /// <summary>
    /// Needs Count above 0. The last entry refills the hole left at the root, sinking until no
    /// child is smaller.
    /// </summary>
    public int Pop()
    {
        int top = heap[0].Cell;
        var last = heap[--Count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= Count) break;
            if (child + 1 < Count && heap[child + 1].Key < heap[child].Key) child++;
            if (heap[child].Key >= last.Key) break;
            heap[i] = heap[child];
            i = child;
        }

        if (Count > 0) heap[i] = last;
        return top;
    }

    private readonly record struct Entry(float Key, int Cell);
}
