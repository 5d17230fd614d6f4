using System.Numerics;

namespace WardDays.Platform.UI;

/// <summary>
/// Arranges the active child elements of its rectangle. Groups lay their children out again every frame (after the
/// updates), so a changed text or a new child is placed before the next picture; <see cref="UiLayout.Rebuild"/> does it
/// at once, inner groups first. Children are pinned to the group's top-left corner and keep their own pivots.
/// </summary>
public abstract class LayoutGroup : Component
{
    public Padding padding;

    /// <summary>Where the block of children sits when it is smaller than the group.</summary>
    public TextAlignment childAlignment = TextAlignment.TopLeft;

    /// <summary>The group resizes its own rectangle to hold its children (on the axes it lays out).</summary>
    public bool fitToContent;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>Places the children now.</summary>
    public void Rebuild()
    {
        if (GetComponent<RectTransform>() is not { } rect) return;
        var content = Arrange(rect);
        if (fitToContent) FitTo(rect, content);
    }

    protected override void OnLateUpdate() => Rebuild();

    /// <summary>Places the children inside the group's rectangle and returns the size the children need, padding included.</summary>
    protected abstract Vector2 Arrange(RectTransform rect);

    /// <summary>Which axes <see cref="fitToContent"/> resizes.</summary>
    protected abstract (bool Width, bool Height) FittedAxes { get; }

    /// <summary>The rectangle of a child that takes part in the layout, or null for one that does not.</summary>
    protected static RectTransform? LaidOut(Transform child)
    {
        var o = child.SceneObject;
        if (!o.ActiveSelf) return null;
        if (o.GetComponent<LayoutElement>() is { ignoreLayout: true }) return null;
        return o.GetComponent<RectTransform>();
    }

    /// <summary>The size a child asks for: its layout element's preference, else its text's size, else its own.</summary>
    protected static Vector2 PreferredSize(RectTransform child)
    {
        var size = child.Rect.Size;
        if (child.SceneObject.GetComponent<Text>() is { } text && child.SceneObject.GetComponent<Image>() is null)
        {
            var needed = text.PreferredSize;
            size = new Vector2(needed.X, MathF.Max(size.Y, needed.Y));
        }
        if (child.SceneObject.GetComponent<LayoutElement>() is { } element)
        {
            if (element.preferredWidth >= 0f) size.X = element.preferredWidth;
            if (element.preferredHeight >= 0f) size.Y = element.preferredHeight;
        }
        return size;
    }

    /// <summary>Puts a child's rectangle at <paramref name="offset"/> from the group's top-left (x right, y down) with the given size.</summary>
    protected static void Place(RectTransform child, Vector2 offset, Vector2 size)
    {
        child.anchorMin = child.anchorMax = new Vector2(0f, 1f);
        child.sizeDelta = size;
        child.anchoredPosition = new Vector2(offset.X + size.X * child.pivot.X, -(offset.Y + size.Y * (1f - child.pivot.Y)));
    }

    /// <summary>The fraction of spare room left of (x) and above (y) the block of children.</summary>
    protected Vector2 AlignmentFractions()
    {
        var index = (int)childAlignment;
        return new Vector2(index % 3 / 2f, index / 3 / 2f);
    }

    private void FitTo(RectTransform rect, Vector2 content)
    {
        var parent = rect.ParentRect;
        var (width, height) = FittedAxes;
        var size = rect.sizeDelta;
        if (width) size.X = content.X - (rect.anchorMax.X - rect.anchorMin.X) * parent.Width;
        if (height) size.Y = content.Y - (rect.anchorMax.Y - rect.anchorMin.Y) * parent.Height;
        rect.sizeDelta = size;
    }
}
