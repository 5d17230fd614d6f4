using System.Numerics;
using WardDays.Content.Patients;
using WardDays.Game.Treatments.Dentistry;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.Dentistry;

/// <summary>
/// The close-up of the open mouth, the dentistry's spot: the boy's and the girl's face round it, the inside of the
/// mouth, the two jaws of twelve tooth places each and the big scaler and filler in front of them. Each tooth place
/// draws its sound crown and holds, as child 0, its germs (a big one in the middle of the crown's front carrying the
/// smaller ones round it) and, as child 1, the crown with a hole; the tooth the grid makes of it this play decides
/// which shows.
/// </summary>
public static class MouthTemplate
{
    public const string Name = "Mouth";
    public const string ContentsName = "Close-up";

    /// <summary>The germs lie this far into the crown's front, so they sit on it rather than float.</summary>
    private const float GermSink = 0.45f;

    private const float BigGerm = 0.042f;
    private const float SmallestGerm = 0.026f;
    private const float LargestSmallGerm = 0.034f;

    /// <summary>The upper crowns' top edge, hidden by the gum: germs stay below it, so every one shows.</summary>
    private const float UnderGum = 0.06f;

    /// <summary>Builds the close-up under <paramref name="room"/>, with its tools following the finger on the plane <paramref name="toolDistance"/> from the close view.</summary>
    public static Mouth Build(Transform room, float toolDistance)
    {
        var root = new SceneObject(Name, room);
        root.Transform.LocalPosition = DentistryTuning.MouthPosition;
        var mouth = root.AddComponent<Mouth>();
        var contents = new SceneObject(ContentsName, root.Transform);
        mouth.contentsObject = contents;
        var t = contents.Transform;

        mouth.boyFace = Face(t, girl: false);
        mouth.GirlFace = Face(t, girl: true);
        new Sculpt().Render(t, "Inside").Mesh = MouthInsideArt.Inside();
        mouth.upperTeeth = Jaw(t, DentalArch.UpperJaw, seed: 3);
        mouth.lowerTeeth = Jaw(t, DentalArch.LowerJaw, seed: 11);
        mouth.scalingTool = DentalToolTemplate.Scaler(t, toolDistance);
        mouth.fillingTool = DentalToolTemplate.Filler(t, toolDistance);
        mouth.brightParticle = DentistryParticles.Bright(t);
        mouth.shineAllTeethParticle = DentistryParticles.Shine(t);
        contents.SetActive(false);
        return mouth;
    }

    private static SceneObject Face(Transform contents, bool girl)
    {
        var face = new SceneObject(girl ? "Girl face" : "Boy face", contents);
        var skin = face.AddComponent<MeshRenderer>();
        skin.Mesh = FaceArt.Skin(girl);
        skin.SharedMaterial = Look.MaterialLibrary.Get("Dentistry/Close-up skin", PatientMaterials.Skin()[0].Color);
        face.AddComponent<PatientSkinTone>().skin = skin;
        new Sculpt().Render(face.Transform, "Lips").Mesh = FaceArt.Lips(girl);
        new Sculpt().Render(face.Transform, "Bib").Mesh = FaceArt.Bib(girl);
        face.SetActive(false);
        return face;
    }

    private static List<SceneObject> Jaw(Transform contents, DentalArch arch, int seed)
    {
        var jaw = new SceneObject(arch.Upper ? "Upper jaw" : "Lower jaw", contents);
        new Sculpt().Render(jaw.Transform, "Gum").Mesh = MouthInsideArt.Gum(arch);
        var random = new RandomSource(seed);
        var places = new List<SceneObject>(DentalArch.TeethPerJaw);
        for (var column = 0; column < DentalArch.TeethPerJaw; column++) places.Add(Place(jaw.Transform, arch, column, random));
        return places;
    }

    /// <summary>A tooth place: the sound crown, its germs (child 0) and its crown with a hole (child 1).</summary>
    private static SceneObject Place(Transform jaw, DentalArch arch, int column, RandomSource random)
    {
        var kind = DentalArch.KindOf(column);
        var size = arch.CrownSize(column);
        var place = new SceneObject($"{(arch.Upper ? "Upper" : "Lower")} tooth {column}", jaw);
        place.Transform.SetLocalPositionAndRotation(arch.Position(column), arch.Rotation(column));
        var crown = place.AddComponent<MeshRenderer>();
        crown.Mesh = ToothArt.Crown(kind, size, arch.Upper);
        crown.SharedMaterial = ToothArt.Enamel;
        Germs(place.Transform, arch, column, size, random);
        var cavity = new SceneObject("Tooth with a hole", place.Transform);
        cavity.Transform.LocalPosition = ToothArt.HolePoint(size, arch.Upper);
        var holed = cavity.AddComponent<MeshRenderer>();
        holed.Mesh = ToothArt.Holed(kind, size, arch.Upper);
        holed.SharedMaterial = Sculpt.Painted;
        cavity.SetActive(false);
        return place;
    }

    /// <summary>
    /// The germs on the front of a crown: a big one in the middle of what the gum leaves in sight, and a handful of
    /// smaller ones round it that do not pile on one another. Each looks out of the mouth and a little away from its
    /// middle, the way it will be flung.
    /// </summary>
    private static void Germs(Transform place, DentalArch arch, int column, Vector3 size, RandomSource random)
    {
        var side = column < DentalArch.TeethPerJaw / 2 ? -1f : 1f;
        var (low, high) = arch.Upper ? (-size.Y / 2f, size.Y / 2f - UnderGum) : (-size.Y / 2f + UnderGum, size.Y / 2f);
        var toothTurn = arch.Rotation(column);
        var middle = new Vector3(0, (low + high) / 2f, -size.Z / 2f - BigGerm * GermSink);
        var big = Germ(place, "Germs", BigGerm, middle, Fling(side, toothTurn, random), random);
        var count = random.Range(DentistryTuning.FewestGerms, DentistryTuning.MostGerms + 1) - 1;
        var taken = new List<(Vector2 At, float Radius)> { (new Vector2(middle.X, middle.Y), BigGerm) };
        for (var tries = 0; tries < 200 && taken.Count <= count; tries++)
        {
            var radius = random.Range(SmallestGerm, LargestSmallGerm);
            var at = new Vector2(random.Range(-size.X / 2f + radius * 0.4f, size.X / 2f - radius * 0.4f), random.Range(low + radius * 0.7f, high - radius * 0.5f));
            if (taken.Exists(o => Vector2.Distance(o.At, at) < (o.Radius + radius) * 0.82f)) continue;
            taken.Add((at, radius));
            var germ = Germ(big.Transform, "Germ", radius, Vector3.Zero, Quaternion.Identity, random);
            // Placed in the tooth's space, then kept where it is under the big germ.
            germ.Transform.SetPositionAndRotation(place.TransformPoint(new Vector3(at.X, at.Y, -size.Z / 2f - radius * GermSink)), place.Rotation * Fling(side, toothTurn, random));
        }
    }

    private static SceneObject Germ(Transform parent, string name, float radius, Vector3 position, Quaternion rotation, RandomSource random)
    {
        var germ = new SceneObject(name, parent);
        germ.Transform.SetLocalPositionAndRotation(position, rotation);
        var renderer = germ.AddComponent<MeshRenderer>();
        renderer.Mesh = GermArt.Mesh(random.Range(0, GermArt.Bodies.Length), radius);
        renderer.SharedMaterial = Sculpt.Painted;
        germ.AddComponent<GermFlight>();
        return germ;
    }

    /// <summary>Out of the mouth, away from its middle and a little up, as the tooth's own turn: the way a knocked-off germ flies.</summary>
    private static Quaternion Fling(float side, Quaternion toothTurn, RandomSource random)
    {
        var away = Vector3.Normalize(new Vector3(side * random.Range(0.25f, 0.7f), random.Range(0.15f, 0.45f), -random.Range(0.6f, 0.9f)));
        return Quaternion.Inverse(toothTurn) * GameMath.LookRotation(away, Vector3.UnitY);
    }
}
