using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.UI;

/// <summary>
/// Lets keyframe clips move a UI element. Clips write an object's local position, which the UI layout does not read;
/// after the animators have run, this hands the x and y of it to the element's anchored position.
/// </summary>
public sealed class AnimatedUiOffset : Component
{
    private RectTransform? _rect;

    protected override void OnCreate() => _rect = GetComponent<RectTransform>();

    protected override void OnLateUpdate()
    {
        if (_rect is null) return;
        var local = Transform.LocalPosition;
        _rect.anchoredPosition = new Vector2(local.X, local.Y);
    }
}
