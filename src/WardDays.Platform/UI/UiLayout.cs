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
        Collect(root, groups);
        for (var i = groups.Count - 1; i >= 0; i--)
            if (groups[i].Enabled) groups[i].Rebuild();
        for (var i = 0; i < groups.Count; i++)
            if (groups[i].Enabled) groups[i].Rebuild();
        groups.Clear();
    }

    private static void Collect(SceneObject node, List<LayoutGroup> into)
    {
        if (!node.ActiveInHierarchy && !node.IsTemplate) return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is LayoutGroup { IsDestroyed: false } group) into.Add(group);
        var transform = node.Transform;
        for (var i = 0; i < transform.ChildCount; i++) Collect(transform.GetChild(i).SceneObject, into);
    }
}
