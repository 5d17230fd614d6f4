using WardDays.Platform.Input;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;

namespace WardDays.Platform.Painting;

/// <summary>
/// Paints with <see cref="brush"/> (the brush on this object when empty) where the held finger's ray meets a
/// paintable surface on <see cref="layerMask"/>, in unbroken strokes while the finger moves. With a
/// <see cref="pathSpacing"/> it paints at points along the way the finger went during the frame too, so a quick wipe
/// over a small surface seen from afar stays one line rather than dabs too far apart to join.
/// </summary>
public sealed class FingerPainter : FingerGesture
{
    public PaintBrush? brush;
    public int layerMask = PhysicsLayers.AllLayers;

    /// <summary>The camera the finger looks through; the main camera when empty.</summary>
    public Camera? camera;

    /// <summary>Largest gap, in reference pixels, between the points of one frame's movement painted; 0 paints the finger's point only.</summary>
    public float pathSpacing;

    private Stroke _stroke;
    private int _pressId = -1;

    protected override void OnDisable() => _stroke.Break();

    protected override void OnUpdate()
    {
        var host = SceneObject.Host!;
        if (FirstHeldFinger() is not { } finger || (camera ?? host.Render.MainCamera) is not { } view || (brush ?? GetComponent<PaintBrush>()) is not { } tool)
        {
            _stroke.Break();
            return;
        }
        var samePress = finger.PressId == _pressId;
        if (!samePress) _stroke.Break();
        _pressId = finger.PressId;
        var from = samePress && !finger.Down ? finger.LastScreenPosition : finger.ScreenPosition;
        var painting = PaintingSystem.For(host);
        var samples = FingerPath.SampleCount(from, finger.ScreenPosition, pathSpacing);
        for (var i = 0; i < samples; i++)
        {
            var point = FingerPath.Sample(from, finger.ScreenPosition, i, samples);
            if (painting.Raycast(view.ScreenPointToRay(point), layerMask, out var hit, view.farClip)) _stroke.PaintTo(hit, tool);
            else _stroke.Break();
        }
    }
}
