namespace WardDays.Platform.UI;

/// <summary>
/// Tells the layout group above how to treat this element: leave it where it is, or give it a preferred size other
/// than its own (a negative preferred size means "no preference": the element's text or its own size is used).
/// </summary>
public sealed class LayoutElement : Component
{
    public bool ignoreLayout;
    public float preferredWidth = -1f;
    public float preferredHeight = -1f;
}
