namespace WardDays.Platform.UI;

/// <summary>
/// Panels filed under a category and a name, each list in the order the panels were created. A panel's names are
/// read again at every look-up, so content may name a panel after adding it.
/// </summary>
public sealed class PanelRegistry<T>(Func<T, (string Category, string Name)> keyOf) where T : AnimatedPanel
{
    private readonly List<T> _all = [];
    private readonly List<(string Category, string Name)> _filedUnder = [];
    private readonly Dictionary<(string Category, string Name), List<T>> _byKey = [];

    /// <summary>The panels under that category and name, first created first (empty when there are none).</summary>
    public IReadOnlyList<T> Find(string category, string name)
    {
        Refile();
        return _byKey.TryGetValue((category, name), out var list) ? list : [];
    }

    internal void Add(T panel)
    {
        if (_all.Contains(panel)) return;
        _all.Add(panel);
        _filedUnder.Add(keyOf(panel));
        File(panel, _filedUnder[^1]);
    }

    internal void Remove(T panel)
    {
        var index = _all.IndexOf(panel);
        if (index < 0) return;
        Unfile(panel, _filedUnder[index]);
        _all.RemoveAt(index);
        _filedUnder.RemoveAt(index);
    }

    private void Refile()
    {
        var moved = false;
        for (var i = 0; i < _all.Count; i++)
        {
            var key = keyOf(_all[i]);
            if (key == _filedUnder[i]) continue;
            Unfile(_all[i], _filedUnder[i]);
            _filedUnder[i] = key;
            moved = true;
        }
        if (!moved) return;
        // Rebuild every list in creation order, so a renamed panel takes its place among the others.
        foreach (var list in _byKey.Values) list.Clear();
        for (var i = 0; i < _all.Count; i++) File(_all[i], _filedUnder[i]);
    }

    private void File(T panel, (string Category, string Name) key)
    {
        if (!_byKey.TryGetValue(key, out var list)) _byKey[key] = list = new List<T>(2);
        if (!list.Contains(panel)) list.Add(panel);
    }

    private void Unfile(T panel, (string Category, string Name) key)
    {
        if (_byKey.TryGetValue(key, out var list)) list.Remove(panel);
    }
}
