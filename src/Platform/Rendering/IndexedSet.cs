/*
 * Pairs a list for walking with a dictionary of slots, which every add and remove must keep in
 * step.
 */
namespace ZephMissions.Platform.Rendering;

/// <summary>A list without duplicates that adds and removes in constant time (removal moves the last item).</summary>
internal sealed class IndexedSet<T> where T : class
{
    private readonly List<T> items = [];
    /// <summary>
    /// Compares by reference, so distinct objects that count as equal can both be members.
    /// </summary>
    private readonly Dictionary<T, int> index = new(ReferenceEqualityComparer.Instance);

    public int Count => items.Count;

    public IReadOnlyList<T> Items => items;

    public bool Add(T item)
    {
        if (index.ContainsKey(item)) return false;
        index[item] = items.Count;
        items.Add(item);
        return true;
    }

    public bool Remove(T item)
    {
        if (!index.Remove(item, out int i)) return false;
        int last = items.Count - 1;
        if (i != last)
        {
            // Removing B from [A, B, C] copies C into slot 1 and records that slot, leaving [A,
            // C].
            items[i] = items[last];
            index[items[i]] = i;
        }

        items.RemoveAt(last);
        return true;
    }

    public bool Contains(T item) => index.ContainsKey(item);
}
