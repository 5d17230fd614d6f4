using System.Numerics;
using WardDays.Platform.Physics;

namespace WardDays.Platform.Painting;

/// <summary>
/// Paints with <see cref="brush"/> (the brush on this object when empty) wherever its tip touches a paintable surface:
/// the surface point nearest to the tip (<see cref="tipOffset"/> in this object's space), when it is within
/// <see cref="reach"/>. It paints after the updates, once the tool has moved for the frame.
/// </summary>
public sealed class HitNearbyPainter : Component
{
    public PaintBrush? brush;
    public Vector3 tipOffset;
    public float reach = 0.02f;
    public int layerMask = PhysicsLayers.AllLayers;

    private Stroke _stroke;

    protected override void OnDisable() => _stroke.Break();

    protected override void OnLateUpdate()
    {
        if ((brush ?? GetComponent<PaintBrush>()) is not { } tool) return;
        var tip = Transform.TransformPoint(tipOffset);
        if (PaintingSystem.For(SceneObject.Host!).Nearest(tip, reach, layerMask, out var hit)) _stroke.PaintTo(hit, tool);
        else _stroke.Break();
    }
}
