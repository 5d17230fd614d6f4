using WardDays.Platform.Input;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;

namespace WardDays.Platform.Painting;

/// <summary>
/// Paints with <see cref="brush"/> (the brush on this object when empty) where the held finger's ray meets a
/// paintable surface on <see cref="layerMask"/>, in unbroken strokes while the finger moves.
/// </summary>
public sealed class FingerPainter : FingerGesture
{
    public PaintBrush? brush;
    public int layerMask = PhysicsLayers.AllLayers;

    /// <summary>The camera the finger looks through; the main camera when empty.</summary>
    public Camera? camera;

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
        if (finger.PressId != _pressId) _stroke.Break();
        _pressId = finger.PressId;
        if (PaintingSystem.For(host).Raycast(view.ScreenPointToRay(finger.ScreenPosition), layerMask, out var hit, view.farClip)) _stroke.PaintTo(hit, tool);
        else _stroke.Break();
    }
}
