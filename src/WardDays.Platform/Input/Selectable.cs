namespace WardDays.Platform.Input;

/// <summary>
/// Something a finger can select by pressing or dragging over one of its colliders (on this object or below it).
/// Disabling it deselects it, and a disabled selectable cannot be picked.
/// </summary>
public sealed class Selectable : Component
{
    private int _fingerIndex = -1;
    private int _pressId;

    public bool IsSelected { get; private set; }

    public event Action<Finger?>? Selected;
    public event Action? Deselected;

    /// <summary>True when this very press of <paramref name="finger"/> selected it (not an earlier one).</summary>
    public bool IsSelectedBy(Finger finger) => IsSelected && _fingerIndex == finger.Index && _pressId == finger.PressId;

    /// <summary>
    /// Selects it, as the finger did (or code, when <paramref name="finger"/> is null). Selecting it again only makes
    /// the new press its own; it raises no second selection.
    /// </summary>
    public void Select(Finger? finger = null)
    {
        if (!IsActiveAndEnabled) return;
        _fingerIndex = finger?.Index ?? -1;
        _pressId = finger?.PressId ?? 0;
        if (IsSelected) return;
        IsSelected = true;
        Selected?.Invoke(finger);
        SceneObject.Host!.Input.Selection.Added(this, finger);
    }

    public void Deselect()
    {
        if (!IsSelected) return;
        IsSelected = false;
        _fingerIndex = -1;
        Deselected?.Invoke();
        SceneObject.Host?.Input.Selection.Removed(this);
    }

    protected override void OnDisable() => Deselect();
}
