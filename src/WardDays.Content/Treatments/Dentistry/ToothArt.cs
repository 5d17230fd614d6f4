using System.Numerics;
using WardDays.Content.Look;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.Dentistry;

/// <summary>
/// The teeth of the close-up: soft, rounded cartoon crowns (flat-edged incisors, pointed canines, premolars and molars
/// with little cusps) in a creamy yellow that the tooth's own colour property turns white once it is healthy, and the
/// same crown with a dark hole in its front for a tooth that needs a filling.
/// </summary>
public static class ToothArt
{
    /// <summary>An unwell tooth's colour; a repaired one brightens from it to white.</summary>
    public static readonly Color Stained = Color.FromHex("#EBD79C");

    public static readonly Color HoleRim = Color.FromHex("#6B4330");
    public static readonly Color HoleDeep = Color.FromHex("#2E1A16");

    /// <summary>Where the hole sits on the front of the crown: in the middle of the part the gum leaves in sight.</summary>
    public const float HoleOffGum = 0.032f;

    /// <summary>The look of every crown: its colour lives in the tooth's colour property, which starts stained.</summary>
    public static Material Enamel
    {
        get
        {
            var material = MaterialLibrary.Get("Dentistry/Tooth enamel", Stained);
            if (material.ColorProperty != Consts.colorCode_1)
            {
                material.ColorProperty = Consts.colorCode_1;
                material.SetColor(Consts.colorCode_1, Stained);
            }
            return material;
        }
    }

    /// <summary>The crown of a tooth of <paramref name="kind"/> and <paramref name="size"/>, its biting edge down for the upper jaw.</summary>
    public static Mesh Crown(ToothKind kind, Vector3 size, bool upper) =>
        CrownSculpt(kind, size, upper, Color.White, Vector3.Zero).Build($"{kind} crown");

    /// <summary>The crown with a hole in its front, placed so the hole is at the origin.</summary>
    public static Mesh Holed(ToothKind kind, Vector3 size, bool upper)
    {
        var hole = HolePoint(size, upper);
        var sculpt = CrownSculpt(kind, size, upper, Stained, -hole);
        sculpt.Ellipsoid(HoleRim, new Vector3(0, 0, 0.004f), new Vector3(size.X * 0.3f, size.X * 0.33f, 0.012f), 16, 6);
        sculpt.Ellipsoid(HoleDeep, new Vector3(0, 0, 0.001f), new Vector3(size.X * 0.2f, size.X * 0.22f, 0.013f), 14, 6);
        return sculpt.Build($"{kind} crown with a hole");
    }

    /// <summary>Where the hole is on the crown's front face, in the tooth's own space.</summary>
    public static Vector3 HolePoint(Vector3 size, bool upper) => new(0, upper ? -HoleOffGum : HoleOffGum, -size.Z / 2f);

    private static Sculpt CrownSculpt(ToothKind kind, Vector3 size, bool upper, Color color, Vector3 offset)
    {
        var edge = upper ? -1f : 1f;
        var sculpt = new Sculpt();
        var body = kind == ToothKind.Canine ? size with { Y = size.Y * 0.82f } : size;
        var bodyCentre = offset + new Vector3(0, -edge * (size.Y - body.Y) / 2f, 0);
        sculpt.Rounded(color, bodyCentre, body, MathF.Min(size.X, size.Z) * 0.42f, segments: 3);
        switch (kind)
        {
            case ToothKind.Canine:
                // A rounded point at the biting edge, no longer than the crown.
                sculpt.Ellipsoid(color, offset + new Vector3(0, edge * (size.Y / 2f - size.Y * 0.26f), 0), new Vector3(size.X * 0.36f, size.Y * 0.24f, size.Z * 0.44f));
                break;
            case ToothKind.Premolar or ToothKind.Molar:
                // Two low cusps on the biting edge, hardly standing out of the crown.
                foreach (var side in new[] { -1f, 1f })
                    sculpt.Ellipsoid(color, offset + new Vector3(side * size.X * 0.2f, edge * (size.Y / 2f - 0.022f), 0), new Vector3(size.X * 0.24f, 0.02f, size.Z * 0.4f), 12, 6);
                break;
        }
        return sculpt;
    }
}
