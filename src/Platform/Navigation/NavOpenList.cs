namespace ZephMissions.Platform.Navigation;

/// <summary>A binary min-heap of cells keyed by estimated path cost; reused from search to search.</summary>
internal sealed class NavOpenList
{
    private int[] cells = new int[256];
    private float[] keys = new float[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int cell, float key)
    {
        if (Count == cells.Length)
        {
            Array.Resize(ref cells, Count * 2);
            Array.Resize(ref keys, Count * 2);
        }

        int i = Count++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (keys[parent] <= key) break;
            cells[i] = cells[parent];
            keys[i] = keys[parent];
            i = parent;
        }

        cells[i] = cell;
        keys[i] = key;
    }

    public int Pop()
    {
        int top = cells[0];
        int lastCell = cells[--Count];
        float lastKey = keys[Count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= Count) break;
            if (child + 1 < Count && keys[child + 1] < keys[child]) child++;
            if (keys[child] >= lastKey) break;
            cells[i] = cells[child];
            keys[i] = keys[child];
            i = child;
        }

        if (Count > 0)
        {
            cells[i] = lastCell;
            keys[i] = lastKey;
        }

        return top;
    }
}
