namespace WardDays.Platform.Physics;

/// <summary>
/// The broad phase: colliders kept sorted by the low x of their world box. Objects barely move between steps, so an
/// insertion sort restores the order in about linear time, and a sweep along x finds the boxes that overlap.
/// </summary>
internal sealed class SweepAndPrune
{
    private Collider[] _items = new Collider[64];
    private float[] _minX = new float[64];
    private int _count;

    public int Count => _count;

    public void Add(Collider collider)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _count * 2);
            Array.Resize(ref _minX, _count * 2);
        }
        _items[_count] = collider;
        _minX[_count] = float.PositiveInfinity;
        _count++;
    }

    public void Remove(Collider collider)
    {
        var index = Array.IndexOf(_items, collider, 0, _count);
        if (index < 0) return;
        Array.Copy(_items, index + 1, _items, index, _count - index - 1);
        Array.Copy(_minX, index + 1, _minX, index, _count - index - 1);
        _count--;
        _items[_count] = null!;
    }

    /// <summary>Appends every pair of colliders whose world boxes overlap (each pair once) to <paramref name="pairs"/>.</summary>
    public void FindPairs(List<(Collider, Collider)> pairs)
    {
        Sort();
        for (var i = 0; i < _count; i++)
        {
            var a = _items[i];
            if (!a._started) continue;
            ref readonly var shapeA = ref a.Shape;
            var maxX = shapeA.Max.X;
            for (var j = i + 1; j < _count && _minX[j] <= maxX; j++)
            {
                var b = _items[j];
                if (b._started && shapeA.BoundsOverlap(b.Shape)) pairs.Add((a, b));
            }
        }
    }

    private void Sort()
    {
        for (var i = 0; i < _count; i++) _minX[i] = _items[i].Shape.Min.X;
        for (var i = 1; i < _count; i++)
        {
            var key = _minX[i];
            var item = _items[i];
            var j = i - 1;
            while (j >= 0 && _minX[j] > key)
            {
                _minX[j + 1] = _minX[j];
                _items[j + 1] = _items[j];
                j--;
            }
            _minX[j + 1] = key;
            _items[j + 1] = item;
        }
    }
}
