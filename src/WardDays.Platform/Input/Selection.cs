namespace WardDays.Platform.Input;

/// <summary>The running host's selection of <see cref="Selectable"/> objects.</summary>
public static class Selection
{
    /// <summary>Most objects selected at once; 0 for no limit.</summary>
    public static int Limit
    {
        get => System.Limit;
        set => System.Limit = value;
    }

    public static int LayerMask
    {
        get => System.LayerMask;
        set => System.LayerMask = value;
    }

    public static IReadOnlyList<Selectable> Selected => System.Selected;

    /// <summary>Raised whenever any selectable is selected, with the finger that did it.</summary>
    public static event Action<Selectable, Finger?>? AnySelected
    {
        add => System.AnySelected += value;
        remove { if (GameHost.CurrentOrNull is { } host) host.Input.Selection.AnySelected -= value; }
    }

    public static event Action<Selectable>? AnyDeselected
    {
        add => System.AnyDeselected += value;
        remove { if (GameHost.CurrentOrNull is { } host) host.Input.Selection.AnyDeselected -= value; }
    }

    public static void DeselectAll() => System.DeselectAll();

    private static SelectionSystem System => GameHost.Current.Input.Selection;
}
