using System.Numerics;
using WardDays.Content.Patients;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.UI;

/// <summary>
/// The six hair styles of the patients, drawn flat for the end panel's portrait, face on: each with what it shows
/// behind the head and over it, positions from the portrait's centre as in <see cref="PatientAvatarArt"/>. Only the
/// first (a boy's crop) is on until the portrait is told whose it is.
/// </summary>
public static class PortraitHairArt
{
    /// <summary>The cap of hair over the top of every head, down to just over the eyes.</summary>
    public const float CapDiameter = 232f;

    public static readonly Vector2 CapCentre = PatientAvatarArt.Face + new Vector2(0f, 22f);

    private static readonly Color Hair = PatientAvatarArt.Hair;
    private static readonly Color Accent = PatientMaterials.HairAccent.Color;

    /// <summary>Every style's part behind the head goes under <paramref name="behindHead"/>, the rest under <paramref name="overHead"/>.</summary>
    public static PortraitHairStyle[] Build(Transform behindHead, Transform overHead)
    {
        PortraitHairStyle[] styles =
        [
            Crop(Style(PatientHair.BoyStyles[0], behindHead, overHead)),
            Quiff(Style(PatientHair.BoyStyles[1], behindHead, overHead)),
            Curls(Style(PatientHair.BoyStyles[2], behindHead, overHead)),
            Bob(Style(PatientHair.GirlStyles[0], behindHead, overHead)),
            Ponytail(Style(PatientHair.GirlStyles[1], behindHead, overHead)),
            Buns(Style(PatientHair.GirlStyles[2], behindHead, overHead)),
        ];
        for (var i = 0; i < styles.Length; i++) styles[i].Show(i == 0);
        return styles;
    }

    private static (PortraitHairStyle Style, Transform Behind, Transform Front) Style(string name, Transform behindHead, Transform overHead)
    {
        var behind = Ui.Stretch(behindHead, $"{name} behind");
        var front = Ui.Stretch(overHead, name);
        return (new PortraitHairStyle { style = name, behind = behind.SceneObject, front = front.SceneObject }, behind.Transform, front.Transform);
    }

    /// <summary>Short all round, a little fuller over the ears.</summary>
    private static PortraitHairStyle Crop((PortraitHairStyle Style, Transform Behind, Transform Front) s)
    {
        var face = PatientAvatarArt.Face;
        s.Style.hairImages =
        [
            UiShapes.Disc(s.Front, "Left side", face + new Vector2(-98f, 40f), 62f, Hair),
            UiShapes.Disc(s.Front, "Right side", face + new Vector2(98f, 40f), 62f, Hair),
            Cap(s.Front),
        ];
        return s.Style;
    }

    /// <summary>A swept-up tuft of three lobes over the forehead.</summary>
    private static PortraitHairStyle Quiff((PortraitHairStyle Style, Transform Behind, Transform Front) s)
    {
        var face = PatientAvatarArt.Face;
        s.Style.hairImages =
        [
            Cap(s.Front),
            UiShapes.Disc(s.Front, "Left tuft", face + new Vector2(-44f, 116f), 78f, Hair),
            UiShapes.Disc(s.Front, "Right tuft", face + new Vector2(52f, 114f), 78f, Hair),
            UiShapes.Disc(s.Front, "Tuft", face + new Vector2(6f, 132f), 100f, Hair),
        ];
        return s.Style;
    }

    /// <summary>A cap with a bumpy rim of curls round it.</summary>
    private static PortraitHairStyle Curls((PortraitHairStyle Style, Transform Behind, Transform Front) s)
    {
        const int curls = 9;
        var images = new Image[curls + 1];
        images[0] = Cap(s.Front);
        for (var i = 0; i < curls; i++)
        {
            var angle = MathF.PI * i / (curls - 1);
            var at = CapCentre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (CapDiameter / 2f - 4f);
            images[i + 1] = UiShapes.Disc(s.Front, $"Curl {i + 1}", at, 64f, Hair);
        }
        s.Style.hairImages = images;
        return s.Style;
    }

    /// <summary>Straight hair to the chin with a side fringe and a bow clip above the right temple (on the left, face on).</summary>
    private static PortraitHairStyle Bob((PortraitHairStyle Style, Transform Behind, Transform Front) s)
    {
        var face = PatientAvatarArt.Face;
        s.Style.hairImages =
        [
            UiShapes.Disc(s.Behind, "Long hair", face + new Vector2(0f, -40f), 250f, Hair),
            Cap(s.Front),
            UiShapes.Disc(s.Front, "Fringe", face + new Vector2(-40f, 70f), 90f, Hair),
        ];
        var clip = face + new Vector2(-70f, 104f);
        s.Style.accentImages =
        [
            UiShapes.Disc(s.Front, "Left bow", clip + new Vector2(-18f, 0f), 40f, Accent),
            UiShapes.Disc(s.Front, "Right bow", clip + new Vector2(18f, 0f), 40f, Accent),
            UiShapes.Disc(s.Front, "Bow knot", clip, 20f, Accent),
        ];
        return s.Style;
    }

    /// <summary>Hair pulled back, the tail falling behind the head to one side, held by a tie.</summary>
    private static PortraitHairStyle Ponytail((PortraitHairStyle Style, Transform Behind, Transform Front) s)
    {
        var face = PatientAvatarArt.Face;
        s.Style.hairImages =
        [
            UiShapes.Piece(s.Behind, "Tail", face + new Vector2(122f, -16f), new Vector2(72f, 170f), 14f, Hair),
            Cap(s.Front),
        ];
        s.Style.accentImages = [UiShapes.Disc(s.Front, "Tie", face + new Vector2(110f, 62f), 38f, Accent)];
        return s.Style;
    }

    /// <summary>Two round buns high on the head, each tied at its foot.</summary>
    private static PortraitHairStyle Buns((PortraitHairStyle Style, Transform Behind, Transform Front) s)
    {
        var face = PatientAvatarArt.Face;
        s.Style.hairImages =
        [
            UiShapes.Disc(s.Front, "Left bun", face + new Vector2(-94f, 114f), 96f, Hair),
            UiShapes.Disc(s.Front, "Right bun", face + new Vector2(94f, 114f), 96f, Hair),
            Cap(s.Front),
        ];
        s.Style.accentImages =
        [
            UiShapes.Piece(s.Front, "Left tie", face + new Vector2(-74f, 92f), new Vector2(46f, 16f), 40f, Accent),
            UiShapes.Piece(s.Front, "Right tie", face + new Vector2(74f, 92f), new Vector2(46f, 16f), -40f, Accent),
        ];
        return s.Style;
    }

    private static Image Cap(Transform parent) => UiShapes.HalfDisc(parent, "Cap", CapCentre, CapDiameter, Hair, flatSideAngle: 180f);
}
