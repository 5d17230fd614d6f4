using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Map;

/// <summary>
/// How the map camera sees the hospital: from the south-west, turned 45° so the rooms read as diamonds and a drag
/// along the screen moves the map diagonally (the explorer's drag directions (−1, 0, 1) and (−1, 0, −1) assume this
/// turn), tipped down steeply enough to see over the low walls into every room. Only the distance to the focus
/// changes while playing (the explorer keeps it between 10 and 50): at 50 nearly the whole hospital fits the portrait
/// screen, at the arrival distance of 47 and its slow zoom in one room fills most of it, and at 10 its furniture does.
/// </summary>
public static class MapCameraRig
{
    public const float Yaw = 45f;
    public const float Pitch = 56f;
    public const float FieldOfView = 45f;
    public const float FarDistance = 50f;

    /// <summary>The distance the map opens at.</summary>
    public const float DefaultDistance = 44f;

    public static Quaternion Rotation => GameMath.Euler(Pitch, Yaw, 0f);

    /// <summary>Where the camera stands to look at <paramref name="focus"/> from <paramref name="distance"/>.</summary>
    public static Vector3 PositionFor(Vector3 focus, float distance) => focus - Vector3.Transform(Vector3.UnitZ, Rotation) * distance;

    /// <summary>A main camera looking at <paramref name="focus"/> the way the map camera does.</summary>
    public static Camera Create(Vector3 focus, float distance = DefaultDistance, Color? clearColor = null)
    {
        var o = new SceneObject("Map Camera") { Tag = Camera.MainCameraTag };
        var camera = o.AddComponent<Camera>();
        camera.fieldOfView = FieldOfView;
        // The camera never comes closer than ten units, so a far near plane buys depth precision for the thin floor layers.
        camera.nearClip = 1f;
        camera.farClip = 250f;
        camera.clearColor = clearColor ?? Look.Palette.Sky;
        o.Transform.SetPositionAndRotation(PositionFor(focus, distance), Rotation);
        return camera;
    }
}
