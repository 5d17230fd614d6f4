using WardDays.Platform.Persistence;

namespace WardDays.Desktop.Rendering;

/// <summary>
/// The share of the window's size, per axis, that the 3D picture is drawn at (the UI is always drawn at the window's
/// own size). Fixed by the player (--render-scale, or "renderScale" in settings.json), or adaptive on a software renderer: after each run of frames that
/// took longer than the budget of 60 frames a second it steps down, and it steps back up while a larger picture would
/// still fit. It never draws fewer pixels than the 540 × 960 window has, so that window always looks as sharp as the
/// game was made to look, and on a graphics card it stays at 1.
/// </summary>
internal sealed class RenderScale
{
    public const float Smallest = PlayerSettings.SmallestRenderScale;

    private const float Step = 0.1f;
    private const double ReferencePixels = 540.0 * 960.0;
    private const double BudgetMilliseconds = 1000.0 / 60.0;
    private const double StepDownAbove = 0.9 * BudgetMilliseconds;
    private const double StepUpBelow = 0.75 * BudgetMilliseconds;
    private const int FramesPerDecision = 20;

    /// <summary>A frame this long is a hitch (a scene loading), not the cost of the picture, and is left out.</summary>
    private const double HitchMilliseconds = 100.0;

    private readonly float? _fixed;
    private float _adaptive = 1f;
    private double _sum;
    private int _frames;

    private RenderScale(float? fixedScale, bool adaptive)
    {
        _fixed = fixedScale;
        IsAdaptive = adaptive;
    }

    public bool IsAdaptive { get; }

    /// <summary>A fixed scale when the player gave one, else adaptive on a software renderer and 1 on a graphics card.</summary>
    public static RenderScale For(float? fixedScale, string driver) =>
        fixedScale is { } scale ? new RenderScale(scale, adaptive: false) : new RenderScale(null, adaptive: GraphicsDriver.IsSoftware(driver));

    /// <summary>The scale to draw the 3D of a window of this size at.</summary>
    public float Current(int width, int height)
    {
        if (_fixed is { } scale) return scale;
        return IsAdaptive ? Math.Clamp(_adaptive, Floor(width, height), 1f) : 1f;
    }

    /// <summary>Takes in how long a frame drawn at <see cref="Current"/> took.</summary>
    public void Record(double milliseconds, int width, int height)
    {
        if (!IsAdaptive || milliseconds > HitchMilliseconds) return;
        _sum += milliseconds;
        if (++_frames < FramesPerDecision) return;
        var mean = _sum / _frames;
        _sum = 0;
        _frames = 0;
        var current = Current(width, height);
        if (mean > StepDownAbove) _adaptive = Math.Max(Floor(width, height), current - Step);
        else if (current < 1f)
        {
            // The picture's cost grows with its pixels, the square of the scale; the rest of the frame is counted in too, which errs on the safe side.
            var larger = MathF.Min(1f, current + Step);
            var ratio = larger / current;
            if (mean * ratio * ratio < StepUpBelow) _adaptive = larger;
        }
    }

    /// <summary>The smallest scale for a window: as many pixels as the reference window, and never below <see cref="Smallest"/>.</summary>
    private static float Floor(int width, int height) =>
        Math.Clamp((float)Math.Sqrt(ReferencePixels / Math.Max(1.0, (double)width * height)), Smallest, 1f);
}
