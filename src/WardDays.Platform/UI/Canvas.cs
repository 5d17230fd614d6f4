using System.Numerics;

namespace WardDays.Platform.UI;

/// <summary>
/// The root of a UI tree, laid out on a 1080 × 1920 reference (portrait) and scaled to fit the window: the scale makes
/// the whole reference fit, and the spare length on the other axis widens the canvas so anchored elements follow the
/// window's edges. Canvases draw in <see cref="sortOrder"/> order, higher on top.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public int sortOrder;

    /// <summary>Canvas units → screen pixels.</summary>
    public float ScaleFactor
    {
        get
        {
            var host = SceneObject.Host!;
            return MathF.Min(host.ScreenWidth / ReferenceWidth, host.ScreenHeight / ReferenceHeight);
        }
    }

    /// <summary>The canvas size in canvas units (at least the reference on both axes).</summary>
    public Vector2 Size
    {
        get
        {
            var host = SceneObject.Host!;
            var scale = ScaleFactor;
            return new Vector2(host.ScreenWidth / scale, host.ScreenHeight / scale);
        }
    }

    public Vector2 ScreenToCanvas(Vector2 screen) => screen / ScaleFactor;
    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * ScaleFactor;

    protected override void OnEnable() => UiSystem.For(SceneObject.Host!).Add(this);

    protected override void OnDisable() => UiSystem.For(SceneObject.Host!).Remove(this);
}
