/*
 * Pairs a list, walked by index, with a dictionary giving each item's slot, and Add and Remove
 * update both together.
 */
namespace WardDays.Platform.Rendering;

/// <summary>A list with constant-time add and remove (order is not kept); for registries walked every frame.</summary>
public sealed class IndexedSet<T> where T : class
{
    private readonly List<T> _items = [];
    /// <summary>
    /// Items match by reference, so an overridden Equals never merges two objects.
    /// </summary>
    private readonly Dictionary<T, int> _indices = new(ReferenceEqualityComparer.Instance);

    public int Count => _items.Count;
    public T this[int index] => _items[index];

    public void Add(T item)
    {
        if (_indices.ContainsKey(item)) return;
        _indices[item] = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        if (!_indices.Remove(item, out var index)) return;
        var last = _items.Count - 1;
        // Removing A from [A, B, C] moves C into slot 0, giving [C, B]; a forward walk that
        // removes its current item would skip C.
        if (index != last)
        {
            var moved = _items[last];
            _items[index] = moved;
            _indices[moved] = index;
        }
        _items.RemoveAt(last);
    }

    public bool Contains(T item) => _indices.ContainsKey(item);
}
