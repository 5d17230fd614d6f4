using System.Diagnostics.CodeAnalysis;
using WardDays.Platform.UI;

namespace WardDays.Game.UI;

/// <summary>Finds the UI views registered under a category and a name.</summary>
public static class ViewLookup
{
    /// <summary>
    /// True when at least one view is registered under <paramref name="uiCategory"/> and <paramref name="uiName"/>;
    /// <paramref name="views"/> then holds them, first created first. Otherwise it is null, and the caller keeps the
    /// panel it had.
    /// </summary>
    public static bool TryFindViewWithCategoryAndName(string uiCategory, string uiName, [NotNullWhen(true)] out List<UIView>? views)
    {
        var found = UIView.FindViews(uiCategory, uiName);
        if (found.Count == 0)
        {
            views = null;
            return false;
        }
        views = new List<UIView>(found);
        return true;
    }

    /// <summary>The panel component of the first view under that category and name; false when there is no such view or panel.</summary>
    public static bool TryFindPanel<T>(string uiCategory, string uiName, [NotNullWhen(true)] out T? panel) where T : BaseView
    {
        panel = null;
        if (!TryFindViewWithCategoryAndName(uiCategory, uiName, out var views)) return false;
        panel = views[0].GetComponent<T>();
        return panel is not null;
    }
}
