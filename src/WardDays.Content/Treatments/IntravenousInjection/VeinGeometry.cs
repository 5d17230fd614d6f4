using System.Numerics;

namespace WardDays.Content.Treatments.IntravenousInjection;

/// <summary>
/// Where things lie on a hand or wrist spot, in the spot's own frame (+y out of the skin, +z along the limb towards the
/// fingers), measured from the skin's surface at the spot. Two veins run from under the needle's grip towards the body
/// in a narrow V; the needle turns about its grip, so it points along a vein at the vein's own yaw and its point then
/// travels down the vein. The veins' triggers stand a little proud of the skin, so a well-aimed needle meets the vein
/// before the skin.
/// </summary>
public static class VeinGeometry
{
    /// <summary>The needle's grip: towards the fingers and over the skin; the needle turns about it.</summary>
    public static readonly Vector3 Pivot = new(0, 0.0188f, 0.0577f);

    /// <summary>How steeply the needle points into the skin.</summary>
    public const float Pitch = 18f;

    /// <summary>Each vein's yaw about the pivot: one each side of straight along the limb.</summary>
    public const float VeinYaw = 12f;

    /// <summary>The needle's yaw on arrival (mirrored on the right side), and the range it may be turned in.</summary>
    public const float StartYaw = 30f;
    public const float YawLimit = 40f;

    /// <summary>Where a vein shows, as distances from under the pivot along its line.</summary>
    public const float VeinFrom = 0.04f;
    public const float VeinTo = 0.078f;
    public const float VeinHalfWidth = 0.0026f;
    public const float VeinRise = 0.0006f;

    /// <summary>A vein's trigger: a little wider than it shows (a few degrees of aim either way), proud of the skin by this much.</summary>
    public const float VeinTriggerHalfWidth = 0.005f;
    public const float VeinTriggerProud = 0.0015f;
    public const float VeinTriggerDepth = 0.012f;
    public const float VeinTriggerFrom = 0.02f;
    public const float VeinTriggerTo = 0.11f;

    /// <summary>The skin's trigger: everywhere the needle's point can go in, whatever the yaw.</summary>
    public static readonly Vector3 SkinTriggerSize = new(0.1f, 0.03f, 0.13f);

    /// <summary>The area the pad wets and the dotted ring, round the spot where the needle goes in.</summary>
    public static readonly Vector2 AreaCentre = Vector2.Zero;
    public const float MarkRadius = 0.026f;
    public const float OutlineRadius = 0.019f;

    /// <summary>Tap targets: the veins' area (found by tapping) and the rest of the hand or wrist (patted, but finds nothing).</summary>
    public static readonly Vector3 VeinTapSize = new(0.05f, 0.014f, 0.06f);
    public static readonly Vector3 HandTapSize = new(0.09f, 0.04f, 0.12f);

    /// <summary>The doctor's fingertip waits this far over the veins' middle, off to the side of the area so it never hides it.</summary>
    public static readonly Vector3 HandWait = new(0.05f, 0.05f, -0.01f);

    /// <summary>The direction along the skin a needle with <paramref name="yaw"/> points in.</summary>
    public static Vector2 Direction(float yaw)
    {
        var radians = yaw * MathF.PI / 180f;
        return new Vector2(-MathF.Sin(radians), -MathF.Cos(radians));
    }

    /// <summary>The point on the skin under the pivot.</summary>
    public static Vector2 PivotOnSkin => new(Pivot.X, Pivot.Z);

    /// <summary>The needle's rotation in the spot's frame for a yaw: pitched down into the skin, turned about the skin's normal.</summary>
    public static Vector3 Rotation(float yaw) => new(-Pitch, yaw, 0f);
}
