/*
 * Each extension method packs its end value into a Vector4 in the layout TweenValues expects for
 * that property, then hands it to Make, which rents a tween from the target's runner and wraps it.
 */
using System.Numerics;
using WardDays.Platform.UI;

namespace WardDays.Platform.Tweens;

/// <summary>Tweens of UI elements: where a rectangle sits, a graphic's colour and alpha, a group's alpha. Each dies with its element.</summary>
public static class UiTweens
{
    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 target, float duration) =>
        Make(rect, TweenProperty.AnchoredPosition, new Vector4(target.X, target.Y, 0f, 0f), duration);

    public static Tween TweenColor(this Graphic graphic, Color target, float duration) =>
        Make(graphic, TweenProperty.GraphicColor, new Vector4(target.R, target.G, target.B, target.A), duration);

    public static Tween TweenAlpha(this Graphic graphic, float target, float duration) =>
        Make(graphic, TweenProperty.GraphicAlpha, new Vector4(target, 0f, 0f, 0f), duration);

    public static Tween TweenAlpha(this CanvasGroup group, float target, float duration) =>
        Make(group, TweenProperty.GroupAlpha, new Vector4(target, 0f, 0f, 0f), duration);

    private static Tween Make(Component target, TweenProperty property, Vector4 given, float duration)
    {
        // Rent already puts the tween on the runner's active list, but the runner skips it during
        // the frame it was made, so the fields below are filled in before it first advances.
        var core = TransformTweens.Runner(target).Rent(property, duration);
        core.Target = target;
        core.Given = given;
        return new Tween(core);
    }
}
