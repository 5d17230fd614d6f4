using System.Numerics;
using WardDays.Platform.Rendering;

namespace WardDays.Platform.Input;

/// <summary>
/// Moves its object with the held finger so it stays under it, in the plane <see cref="plane"/> says, on the world
/// axes that <see cref="axes"/> leaves free (1 free, 0 locked), and inside <see cref="min"/>..<see cref="max"/> when
/// <see cref="useBounds"/> is on.
/// </summary>
public sealed class DragTranslate : FingerGesture
{
    public DragPlane plane = DragPlane.Camera;
    public Vector3 axes = Vector3.One;
    public bool useBounds;
    public Vector3 min;
    public Vector3 max;

    /// <summary>Scales the movement (1: the object keeps exactly under the finger).</summary>
    public float sensitivity = 1f;

    /// <summary>The camera the finger looks through; the main camera when empty.</summary>
    public Camera? camera;

    protected override void OnUpdate()
    {
        if (FirstHeldFinger() is not { } finger || finger.ScreenDelta == Vector2.Zero) return;
        if ((camera ?? SceneObject.Host!.Render.MainCamera) is not { } view) return;
        var position = Transform.Position;
        var delta = DragMotion.Limit(DragMotion.WorldDelta(view, position, finger.ScreenDelta * sensitivity, plane), axes);
        var next = position + delta;
        if (useBounds) next = DragMotion.Clamp(next, min, max);
        Transform.Position = next;
    }
}
