namespace ZephMissions.Platform.Scene;

/// <summary>
/// The enabled components that take one per-frame callback, kept in creation order, so a frame walks only those
/// and not every component of the world. Each change bumps <see cref="Version"/>, which tells a walk in progress
/// to find its place again.
/// </summary>
internal sealed class PhaseList
{
    private readonly List<Component> items = [];

    public int Count => items.Count;

    public int Version { get; private set; }

    public Component this[int index] => items[index];

    public void Add(Component c)
    {
        int i = Search(c.Order);
        if (i >= 0) return;
        items.Insert(~i, c);
        Version++;
    }

    public void Remove(Component c)
    {
        int i = Search(c.Order);
        if (i < 0) return;
        items.RemoveAt(i);
        Version++;
    }

    /// <summary>Index of the first component created after <paramref name="order"/>.</summary>
    public int FirstAfter(long order)
    {
        int i = Search(order);
        return i >= 0 ? i + 1 : ~i;
    }

    private int Search(long order)
    {
        int lo = 0, hi = items.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            long o = items[mid].Order;
            if (o == order) return mid;
            if (o < order) lo = mid + 1;
            else hi = mid - 1;
        }

        return ~lo;
    }
}
