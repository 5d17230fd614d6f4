namespace WardDays.Platform.UI;

/// <summary>Immediate layout: places the children of every layout group in a tree now rather than at the end of the frame.</summary>
public static class UiLayout
{
    [ThreadStatic] private static List<LayoutGroup>? _groups;

    /// <summary>
    /// Lays out every active group under <paramref name="root"/>: inner groups first, so a group that fits its content
    /// has its size before the group around it places it, then outer groups first, so a stretched inner group uses
    /// its final size.
    /// </summary>
    public static void Rebuild(SceneObject root)
    {
        var groups = _groups ??= new List<LayoutGroup>(16);
        groups.Clear();
        root.GetComponentsInChildren(groups);
        for (var i = groups.Count - 1; i >= 0; i--)
            if (groups[i].Enabled) groups[i].Rebuild();
        for (var i = 0; i < groups.Count; i++)
            if (groups[i].Enabled) groups[i].Rebuild();
        groups.Clear();
    }
}
