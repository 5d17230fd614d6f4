/*
 * Recomputes the camera's place from the host's game time instead of adding small steps, so the
 * sway cannot drift and changed fields take effect at the next late update.
 */
using System.Numerics;
using WardDays.Platform;

namespace WardDays.Content.Look;

/// <summary>Sways a camera gently around a point, so a title screen breathes instead of standing still.</summary>
public sealed class SlowOrbit : Component
{
    public Vector3 pivot;
    public float radius = 20f;
    public float height = 8f;
    public float centreAngle = -25f;
    public float swayDegrees = 9f;
    public float period = 24f;
    public Vector3 lookOffset;

    protected override void OnCreate() => Place();

    protected override void OnLateUpdate() => Place();

    private void Place()
    {
        var time = SceneObject.Host is { } host ? (float)host.Clock.GameTime : 0f;
        // With the defaults the angle swings between -34 and -16 degrees, reaching -16 after 6 of
        // the 24 seconds. A zero period would make the angle NaN.
        var angle = (centreAngle + MathF.Sin(time * MathF.Tau / period) * swayDegrees) * GameMath.Deg2Rad;
        Transform.Position = pivot + new Vector3(MathF.Sin(angle) * radius, height, -MathF.Cos(angle) * radius);
        Transform.LookAt(pivot + lookOffset);
    }
}
