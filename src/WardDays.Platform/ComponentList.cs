namespace WardDays.Platform;

/// <summary>
/// Components that get one per-frame callback. Removing leaves a hole and adding appends, so a pass that is running
/// never skips or repeats an entry; holes are closed at the end of the frame.
/// </summary>
internal sealed class ComponentList(ComponentList.Kind kind)
{
    private Component?[] _items = new Component?[64];
    private int _holes;

    public int Count { get; private set; }

    public Component? this[int index] => _items[index];

    public void Add(Component component)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        SetSlot(component, Count);
        _items[Count++] = component;
    }

    public void Remove(Component component)
    {
        var slot = GetSlot(component);
        if (slot < 0) return;
        _items[slot] = null;
        SetSlot(component, -1);
        _holes++;
    }

    public void Compact()
    {
        if (_holes == 0) return;
        var write = 0;
        for (var read = 0; read < Count; read++)
        {
            var item = _items[read];
            if (item is null) continue;
            _items[write] = item;
            SetSlot(item, write);
            write++;
        }
        Array.Clear(_items, write, Count - write);
        Count = write;
        _holes = 0;
    }

    private int GetSlot(Component c) => kind switch
    {
        Kind.Update => c._updateSlot,
        Kind.LateUpdate => c._lateUpdateSlot,
        _ => c._fixedUpdateSlot,
    };

    private void SetSlot(Component c, int slot)
    {
        switch (kind)
        {
            case Kind.Update: c._updateSlot = slot; break;
            case Kind.LateUpdate: c._lateUpdateSlot = slot; break;
            default: c._fixedUpdateSlot = slot; break;
        }
    }

    public enum Kind
    {
        Update,
        LateUpdate,
        FixedUpdate,
    }
}
