/*
 * Builds the patients' hair as meshes round the head's centre, three per gender. Styles pairs each
 * name with a freshly built mesh, so every call repeats the building. Each style starts with a cap
 * whose edge is given in degrees down from the crown for each angle round the head, 0 being the
 * face, then adds lobes, a tail or buns. The girls' styles call EndSubMesh once, between hair and
 * accent, so that order decides which material slot a shape lands in.
 */
using System.Numerics;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Patients;

/// <summary>
/// The hair styles, three per gender, each one mesh in head space: slot 0 is the hair, slot 1 (the girls' ties and
/// bows) an accent. They never reach over the face so every expression stays readable.
/// </summary>
public static class PatientHair
{
    /// <summary>
    /// Styles matches these to builders by position, so reordering a list means reordering the
    /// calls there.
    /// </summary>
    public static readonly string[] BoyStyles = ["Hair Crop", "Hair Quiff", "Hair Curls"];
    public static readonly string[] GirlStyles = ["Hair Bob", "Hair Ponytail", "Hair Buns"];

    /// <summary>
    /// Six per cent larger than the head, which keeps the cap outside the skull.
    /// </summary>
    private static readonly Vector3 Radii = PatientBuilder.HeadRadii * 1.06f;
    private static Vector3 Centre => PatientBuilder.HeadCentre;

    public static IReadOnlyList<(string Name, Mesh Mesh)> Styles(Gender gender) => gender == Gender.Boy
        ? [(BoyStyles[0], Crop()), (BoyStyles[1], Quiff()), (BoyStyles[2], Curls())]
        : [(GirlStyles[0], Bob()), (GirlStyles[1], Ponytail()), (GirlStyles[2], Buns())];

    /// <summary>
    /// How far down from the crown the hair reaches at the back: down the back of the skull to the nape, so a patient
    /// lying on the belly, seen from behind, shows hair and no bare skull.
    /// </summary>
    private const float Nape = 148f;

    /// <summary>
    /// Two ramps added together, mirrored left and right by the absolute angle. With the defaults
    /// the edge lies at 60 degrees in front, 100 at the ear and 148 from 145 round to the back.
    /// </summary>
    private static float ShortHairline(float around, float front = 60f, float side = 100f, float back = Nape)
    {
        var a = MathF.Abs(around);
        return front + (side - front) * HairShapes.Smooth(15f, 90f, a) + (back - side) * HairShapes.Smooth(90f, 145f, a);
    }

    private static Mesh Crop()
    {
        var b = new MeshBuilder();
        // The extra height fades to nothing by 60 degrees down, the shortest reach of this
        // hairline, so the rim lies flat all round.
        HairShapes.AddCap(b, Centre, Radii, a => ShortHairline(a), (_, down) => 0.025f * (1f - HairShapes.Smooth(0f, 60f, down)));
        return b.Build("Hair Crop");
    }

    private static Mesh Quiff()
    {
        var b = new MeshBuilder();
        HairShapes.AddCap(b, Centre, Radii, a => ShortHairline(a, front: 64f), (_, down) => 0.02f);
        // A swept-up tuft over the forehead, three soft lobes leaning back.
        foreach (var (x, lift, size) in new[] { (0f, 0.02f, 1f), (-0.06f, 0f, 0.8f), (0.06f, 0f, 0.8f) })
        {
            // Rotation comes first, so each lobe tilts about its own middle, front end up, before
            // it moves into place.
            b.Transform = Matrix4x4.CreateRotationX(-0.5f) * Matrix4x4.CreateTranslation(Centre + new Vector3(x, 0.13f + lift, 0.08f));
            BodyShapes.AddEllipsoid(b, Vector3.Zero, new Vector3(0.075f, 0.045f, 0.085f) * size, 12, 8);
        }
        b.Transform = Matrix4x4.Identity;
        return b.Build("Hair Quiff");
    }

    private static Mesh Curls()
    {
        var b = new MeshBuilder();
        // The relief swings between 0.035 and 0.105, never reaching zero. Seven whole waves round
        // the head let the pattern close at the back.
        HairShapes.AddCap(b, Centre, Radii, a => ShortHairline(a, front: 56f, side: 96f, back: Nape - 2f),
            (around, down) => 0.07f + 0.035f * MathF.Cos(around * 7f * GameMath.Deg2Rad) * MathF.Cos(down * 9f * GameMath.Deg2Rad), columns: 40, rows: 12);
        return b.Build("Hair Curls");
    }

    private static Mesh Bob()
    {
        var b = new MeshBuilder();
        HairShapes.AddCap(b, Centre, Radii, around =>
        {
            var a = MathF.Abs(around);
            // The fringe stops at 54, the sides hang to 54 + 74 = 128, and the last term adds the
            // remaining 20 to reach the nape; change 74 and the 128 must follow.
            return 54f + 74f * HairShapes.Smooth(40f, 70f, a) + (Nape - 128f) * HairShapes.Smooth(120f, 180f, a);
        }, (around, down) => 0.03f + 0.07f * HairShapes.Smooth(70f, 125f, down), columns: 32, rows: 12);
        b.EndSubMesh();
        AddClip(b, new Vector3(0.125f, 0.115f, 0.075f));
        return b.Build("Hair Bob");
    }

    private static Mesh Ponytail()
    {
        var b = new MeshBuilder();
        HairShapes.AddCap(b, Centre, Radii, a => ShortHairline(a, front: 56f, side: 98f, back: Nape - 4f), (_, _) => 0.02f);
        b.Transform = Matrix4x4.CreateRotationX(0.55f) * Matrix4x4.CreateTranslation(Centre + new Vector3(0, 0.07f, -0.2f));
        BodyShapes.AddTube(b, BodyShapes.LimbRings(0.2f, 0.055f, 0.022f), 12, 2f, false, false);
        // The tie below is placed in head space, so the tail's tilt and offset must be cleared
        // first.
        b.Transform = Matrix4x4.Identity;
        b.EndSubMesh();
        BodyShapes.AddEllipsoid(b, Centre + new Vector3(0, 0.075f, -0.19f), new Vector3(0.045f, 0.045f, 0.03f), 12, 8);
        return b.Build("Hair Ponytail");
    }

    private static Mesh Buns()
    {
        var b = new MeshBuilder();
        HairShapes.AddCap(b, Centre, Radii, a => ShortHairline(a, front: 56f, side: 100f, back: Nape - 2f), (_, _) => 0.02f);
        foreach (var side in new[] { -1f, 1f })
            BodyShapes.AddEllipsoid(b, Centre + new Vector3(0.13f * side, 0.13f, -0.03f), new Vector3(0.075f), 12, 8);
        b.EndSubMesh();
        foreach (var side in new[] { -1f, 1f })
        {
            // Mirrored by side, the flat disc leans outwards to sit between scalp and bun.
            b.Transform = Matrix4x4.CreateRotationZ(-0.7f * side) * Matrix4x4.CreateTranslation(Centre + new Vector3(0.105f * side, 0.1f, -0.03f));
            BodyShapes.AddEllipsoid(b, Vector3.Zero, new Vector3(0.06f, 0.018f, 0.06f), 12, 6);
        }
        b.Transform = Matrix4x4.Identity;
        return b.Build("Hair Buns");
    }

    /// <summary>A little bow clip above one temple.</summary>
    private static void AddClip(MeshBuilder b, Vector3 offset)
    {
        // Expects the caller to have ended the hair's submesh and left the transform at identity.
        var at = Centre + offset;
        BodyShapes.AddEllipsoid(b, at + new Vector3(-0.03f, 0, 0.01f), new Vector3(0.032f, 0.022f, 0.015f), 10, 6);
        BodyShapes.AddEllipsoid(b, at + new Vector3(0.03f, 0, 0.01f), new Vector3(0.032f, 0.022f, 0.015f), 10, 6);
        BodyShapes.AddEllipsoid(b, at + new Vector3(0, 0, 0.015f), new Vector3(0.014f), 8, 6);
    }
}
