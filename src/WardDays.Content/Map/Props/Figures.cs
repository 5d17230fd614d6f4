/*
 * Builds standing or seated staff from capsules, spheres and boxes. Nurse and Doctor only choose
 * colours and a role, then pass everything to Person, which does the drawing. Person works upwards
 * from the hip: chest height comes from the hip and head height from the chest, so sitting down
 * lowers the whole upper body through one number. The role then decides the chest details and
 * whether a cap is added.
 */
using System.Numerics;
using WardDays.Platform;

namespace WardDays.Content.Map.Props;

/// <summary>
/// Cute staff figures made of capsules and spheres, big-headed so they read from the map camera: nurses in teal scrubs
/// with a cap, doctors in white coats with a stethoscope. They face +z.
/// </summary>
public static class Figures
{
    /// <summary>
    /// Sets the head's height above the chest as well as the hair size and how far forward the face
    /// sits. The cap's offset is a fixed number and doesn't follow it.
    /// </summary>
    private const float HeadRadius = 0.19f;

    public static void Nurse(PaintedMesh p, Vector3 at, float yaw = 0f, bool seated = false, Color? hair = null) =>
        Person(p, at, yaw, seated, MapPalette.Scrubs, MapPalette.ScrubsDark, hair ?? MapPalette.HairBlonde, MapPalette.Skin, Role.Nurse);

    public static void Doctor(PaintedMesh p, Vector3 at, float yaw = 0f, bool seated = false, Color? hair = null, Color? skin = null) =>
        Person(p, at, yaw, seated, MapPalette.Coat, MapPalette.Trousers, hair ?? MapPalette.Hair, skin ?? MapPalette.Skin, Role.Doctor);

    /// <summary>
    /// Person tests for Doctor at the chest and for Nurse at the cap, so a further role would get
    /// the scrubs strip but no cap until both tests are extended.
    /// </summary>
    private enum Role
    {
        Nurse,
        Doctor,
    }

    private static void Person(PaintedMesh p, Vector3 at, float yaw, bool seated, Color top, Color bottom, Color hair, Color skin, Role role)
    {
        using var _ = p.At(at, yaw);
        // Seated legs reach forward, so the shadow shifts 0.1 towards +z with them.
        p.ShadowDisc(new Vector3(0, 0.004f, seated ? 0.1f : 0f), 0.28f);
        // Also the leg length: standing legs are centred at half this height so that they reach
        // the floor.
        var hip = seated ? 0.36f : 0.42f;
        if (seated)
        {
            foreach (var x in new[] { -0.08f, 0.08f })
            {
                // Turned 90 degrees about x to lie along z as a thigh. The capsule after it is the
                // upright shin, at the knee end.
                p.Capsule(bottom, new Vector3(x, hip, 0.14f), 0.07f, 0.36f, new Vector3(90, 0, 0), 8);
                p.Capsule(bottom, new Vector3(x, hip / 2, 0.3f), 0.065f, hip, segments: 8);
            }
        }
        else
        {
            foreach (var x in new[] { -0.08f, 0.08f })
            {
                p.Capsule(bottom, new Vector3(x, hip / 2, 0), 0.07f, hip, segments: 8);
                p.Ellipsoid(MapPalette.ScreenDark, new Vector3(x, 0.04f, 0.03f), new Vector3(0.07f, 0.04f, 0.1f), 6, 3);
            }
        }
        // Standing gives a chest at 0.64 and a head centre at 1.09; seated gives 0.58 and 1.03.
        var chest = hip + 0.22f;
        p.Capsule(top, new Vector3(0, chest, 0), 0.17f, 0.52f, segments: 10, rings: 3);
        if (role == Role.Doctor)
        {
            // The open coat shows a blue shirt, and the stethoscope hangs round the neck.
            p.Box(MapPalette.Cushion, new Vector3(0, chest + 0.06f, 0.14f), new Vector3(0.1f, 0.22f, 0.05f));
            p.Band(MapPalette.ScreenDark, new Vector3(0, chest + 0.1f, 0.02f), 0.12f, 0.145f, 0.03f, 20f, 160f, 8, new Vector3(-70, 0, 0));
            p.Cylinder(MapPalette.Metal, new Vector3(0.09f, chest - 0.02f, 0.16f), 0.03f, 0.02f, new Vector3(90, 0, 0), 6);
        }
        else
        {
            p.Box(MapPalette.ScrubsDark, new Vector3(0, chest + 0.12f, 0.15f), new Vector3(0.14f, 0.05f, 0.03f));
        }
        // Multiplying by side mirrors the outward tilt. Seated arms swing forward by 50 degrees
        // instead of 8, and the hands below are placed by separate numbers, so change both
        // together.
        foreach (var side in new[] { -1f, 1f })
            p.Capsule(top, new Vector3(side * 0.2f, chest - 0.02f, seated ? 0.1f : 0.02f), 0.055f, 0.36f, new Vector3(seated ? 50 : 8, 0, side * 12), 6);
        foreach (var side in new[] { -1f, 1f })
            p.Sphere(skin, new Vector3(side * 0.22f, chest - (seated ? 0.1f : 0.19f), seated ? 0.24f : 0.05f), 0.055f, 6, 4);

        var head = chest + 0.26f + HeadRadius;
        p.Sphere(skin, new Vector3(0, head, 0), HeadRadius, 12, 8);
        // Slightly wider than the head but moved up and back, so at eye level it reaches about
        // 0.17 forward while the skull reaches 0.19 and the face stays clear.
        p.Ellipsoid(hair, new Vector3(0, head + 0.05f, -0.03f), new Vector3(HeadRadius + 0.02f, HeadRadius * 0.8f, HeadRadius + 0.02f), 10, 6);
        // Centred just inside the skull's front, so only a shallow bulge of each eye shows.
        p.Sphere(MapPalette.ScreenDark, new Vector3(-0.065f, head, HeadRadius - 0.02f), 0.025f, 6, 3);
        p.Sphere(MapPalette.ScreenDark, new Vector3(0.065f, head, HeadRadius - 0.02f), 0.025f, 6, 3);
        p.Sphere(MapPalette.Flower, new Vector3(-0.11f, head - 0.05f, HeadRadius - 0.04f), 0.025f, 5, 3);
        p.Sphere(MapPalette.Flower, new Vector3(0.11f, head - 0.05f, HeadRadius - 0.04f), 0.025f, 5, 3);
        // Only the nurse's cap follows, so other roles are finished here.
        if (role != Role.Nurse) return;
        p.Box(MapPalette.Sheet, new Vector3(0, head + 0.2f, 0.02f), new Vector3(0.2f, 0.08f, 0.14f));
        // Two crossed bars form the emblem. The cap's front is at z = 0.09, so 0.093 leaves them
        // just proud of it and they must move with the cap.
        p.Box(Look.Palette.CrossRed, new Vector3(0, head + 0.2f, 0.093f), new Vector3(0.07f, 0.025f, 0.005f));
        p.Box(Look.Palette.CrossRed, new Vector3(0, head + 0.2f, 0.093f), new Vector3(0.025f, 0.07f, 0.005f));
    }
}
