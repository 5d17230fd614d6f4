namespace WardDays.Platform.UI;

/// <summary>Something the UI draws in its rectangle, with a colour; a raycast target takes presses.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.White;
    public bool raycastTarget = true;

    public Color Color
    {
        get => color;
        set => color = value;
    }

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>The colour's alpha times every canvas group above.</summary>
    public float EffectiveAlpha
    {
        get
        {
            var alpha = color.A;
            for (var t = Transform; t is not null; t = t.Parent)
                if (t.SceneObject.GetComponent<CanvasGroup>() is { Enabled: true } group) alpha *= group.alpha;
            return alpha;
        }
    }
}
