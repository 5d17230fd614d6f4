using WardDays.Platform.Physics;

namespace WardDays.Platform.Input;

/// <summary>
/// Picks <see cref="Selectable"/> objects under the fingers: a press selects the selectable whose collider the main
/// camera's ray through the finger meets first (on <see cref="LayerMask"/>), and dragging on selects each further one
/// the finger passes over. With a <see cref="Limit"/>, selecting one more deselects the one selected longest ago.
/// Fingers that started over the UI select nothing. The settings belong to the scene that made them: a newly loaded
/// scene starts with no limit, every layer but "Ignore Raycast", and presses on nothing keeping the selection.
/// </summary>
public sealed class SelectionSystem
{
    private readonly List<Selectable> _selected = [];
    private int _limit;
    private int _layerMask = PhysicsLayers.DefaultRaycastLayers;
    private bool _deselectOnEmptyPress;
    private Scenes.Scene? _settingsScene;

    /// <summary>Most objects selected at once; 0 for no limit. Lowering it deselects the earliest at once.</summary>
    public int Limit
    {
        get => Settled()._limit;
        set
        {
            Settled()._limit = Math.Max(0, value);
            KeepToLimit();
        }
    }

    /// <summary>Layers the pick ray looks at.</summary>
    public int LayerMask
    {
        get => Settled()._layerMask;
        set => Settled()._layerMask = value;
    }

    /// <summary>A press on nothing selectable deselects everything.</summary>
    public bool DeselectOnEmptyPress
    {
        get => Settled()._deselectOnEmptyPress;
        set => Settled()._deselectOnEmptyPress = value;
    }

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
        if (Limit == 0) return;
        while (_selected.Count > _limit) _selected[0].Deselect();
    }

    /// <summary>Puts the settings back to their defaults when another scene has been loaded since they were made.</summary>
    private SelectionSystem Settled()
    {
        var scene = GameHost.CurrentOrNull?.Scenes.ActiveScene;
        if (scene == _settingsScene) return this;
        _settingsScene = scene;
        _limit = 0;
        _layerMask = PhysicsLayers.DefaultRaycastLayers;
        _deselectOnEmptyPress = false;
        return this;
    }
}
