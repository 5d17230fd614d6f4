using WardDays.Platform.Physics;

namespace WardDays.Platform.Input;

/// <summary>
/// Picks <see cref="Selectable"/> objects under the fingers: a press selects the selectable whose collider the main
/// camera's ray through the finger meets first (on <see cref="LayerMask"/>), and dragging on selects each further one
/// the finger passes over. With a <see cref="Limit"/>, selecting one more deselects the one selected longest ago.
/// Fingers that started over the UI select nothing.
/// </summary>
public sealed class SelectionSystem
{
    private readonly List<Selectable> _selected = [];
    private int _limit;

    /// <summary>Most objects selected at once; 0 for no limit. Lowering it deselects the earliest at once.</summary>
    public int Limit
    {
        get => _limit;
        set
        {
            _limit = Math.Max(0, value);
            KeepToLimit();
        }
    }

    /// <summary>Layers the pick ray looks at.</summary>
    public int LayerMask { get; set; } = PhysicsLayers.DefaultRaycastLayers;

    /// <summary>A press on nothing selectable deselects everything.</summary>
    public bool DeselectOnEmptyPress { get; set; }

    /// <summary>Selected objects, the earliest first.</summary>
    public IReadOnlyList<Selectable> Selected => _selected;

    /// <summary>Raised whenever any selectable is selected, with the finger that did it (null when code selected it).</summary>
    public event Action<Selectable, Finger?>? AnySelected;

    public event Action<Selectable>? AnyDeselected;

    public void DeselectAll()
    {
        // Walk back over the ones selected now; a listener that selects something new keeps it.
        for (var i = _selected.Count - 1; i >= 0; i--)
            if (i < _selected.Count) _selected[i].Deselect();
    }

    /// <summary>The selectable under a screen point, or null.</summary>
    public Selectable? Pick(System.Numerics.Vector2 screenPoint)
    {
        var host = GameHost.Current;
        if (host.Render.MainCamera is not { } camera) return null;
        var ray = camera.ScreenPointToRay(screenPoint);
        if (!host.Physics.Raycast(ray, out var hit, camera.farClip, LayerMask)) return null;
        return hit.Collider.GetComponentInParent<Selectable>() is { IsActiveAndEnabled: true } selectable ? selectable : null;
    }

    internal void OnFingerDown(Finger finger)
    {
        if (finger.StartedOverGui) return;
        var picked = Pick(finger.ScreenPosition);
        if (picked is null)
        {
            if (DeselectOnEmptyPress) DeselectAll();
            return;
        }
        picked.Select(finger);
    }

    internal void OnFingerUpdate(Finger finger)
    {
        if (finger.StartedOverGui || finger.Down || finger.ScreenDelta == System.Numerics.Vector2.Zero) return;
        if (Pick(finger.ScreenPosition) is { IsSelected: false } picked) picked.Select(finger);
    }

    internal void Added(Selectable selectable, Finger? finger)
    {
        _selected.Add(selectable);
        KeepToLimit();
        AnySelected?.Invoke(selectable, finger);
    }

    internal void Removed(Selectable selectable)
    {
        if (_selected.Remove(selectable)) AnyDeselected?.Invoke(selectable);
    }

    private void KeepToLimit()
    {
        if (_limit == 0) return;
        while (_selected.Count > _limit) _selected[0].Deselect();
    }
}
