using System.Numerics;
using WardDays.Content.Look;
using WardDays.Platform;

namespace WardDays.Content.Rooms;

/// <summary>
/// A child-sized hospital bed: white frame on castors, teal head- and footboards, a mattress with a fresh sheet, a
/// plump pillow, a folded blanket at the foot and one raised side rail (the other side stays open for the tray and
/// for sitting up). The mattress top is at <see cref="MattressTop"/>; the bed's origin is on the floor under its middle.
/// </summary>
public static class HospitalBed
{
    public const float MattressTop = 0.62f;
    public const float MattressHalfWidth = 0.43f;
    public const float MattressLength = 1.8f;

    public static void Build(Transform room, Vector3 position, RoomStyle style)
    {
        var bed = new SceneObject("Bed", room) { IsStatic = true };
        bed.Transform.LocalPosition = position;
        var t = bed.Transform;
        var frame = Color.FromHex("#FBFBF8");
        var steel = Color.FromHex("#A9B6C3");
        var half = MattressLength / 2f;

        Shapes.Rounded(t, "Base", frame, new Vector3(0, 0.36f, 0), new Vector3(0.92f, 0.1f, MattressLength + 0.06f), 0.04f);
        Shapes.Rounded(t, "Base skirt", style.TrimDark, new Vector3(0, 0.3f, 0), new Vector3(0.86f, 0.05f, MattressLength - 0.1f), 0.02f);
        foreach (var x in new[] { -0.38f, 0.38f })
        foreach (var z in new[] { -half + 0.08f, half - 0.08f })
        {
            Shapes.Cylinder(t, "Leg", steel, new Vector3(x, 0.2f, z), 0.025f, 0.32f);
            Shapes.Cylinder(t, "Castor", Color.FromHex("#39404C"), new Vector3(x, 0.045f, z), 0.045f, 0.035f, new Vector3(0, 0, 90));
        }

        Shapes.Rounded(t, "Mattress", Color.FromHex("#E3F1EE"), new Vector3(0, MattressTop - 0.09f, 0), new Vector3(MattressHalfWidth * 2f, 0.16f, MattressLength), 0.05f);
        Shapes.Rounded(t, "Sheet", Color.FromHex("#FFFFFF"), new Vector3(0, MattressTop - 0.012f, 0.01f), new Vector3(MattressHalfWidth * 2f + 0.012f, 0.03f, MattressLength - 0.02f), 0.015f);
        Shapes.Rounded(t, "Pillow", Color.FromHex("#FFFFFF"), new Vector3(0, MattressTop + 0.045f, half - 0.2f), new Vector3(0.62f, 0.1f, 0.32f), 0.05f);
        Shapes.Rounded(t, "Blanket", style.Blanket, new Vector3(0, MattressTop + 0.024f, -half + 0.17f), new Vector3(MattressHalfWidth * 2f + 0.04f, 0.05f, 0.26f), 0.022f);
        Shapes.Rounded(t, "Blanket stripe", Color.FromHex("#FFFFFF"), new Vector3(0, MattressTop + 0.026f, -half + 0.22f), new Vector3(MattressHalfWidth * 2f + 0.046f, 0.052f, 0.04f), 0.02f);

        Shapes.Rounded(t, "Headboard", style.Trim, new Vector3(0, 0.86f, half + 0.06f), new Vector3(0.98f, 0.62f, 0.06f), 0.05f);
        Shapes.Rounded(t, "Headboard panel", Color.FromHex("#FFFFFF"), new Vector3(0, 0.9f, half + 0.025f), new Vector3(0.7f, 0.34f, 0.02f), 0.04f);
        Shapes.Rounded(t, "Footboard", style.Trim, new Vector3(0, 0.62f, -half - 0.05f), new Vector3(0.98f, 0.42f, 0.06f), 0.05f);
        foreach (var x in new[] { -0.47f, 0.47f })
        {
            Shapes.Cylinder(t, "Post", frame, new Vector3(x, 0.75f, half + 0.06f), 0.035f, 0.9f);
            Shapes.Cylinder(t, "Post", frame, new Vector3(x, 0.55f, -half - 0.05f), 0.035f, 0.55f);
        }

        // One raised rail on the left; the right stays open towards the tray.
        Shapes.Rounded(t, "Rail", steel, new Vector3(-0.47f, MattressTop + 0.17f, 0.15f), new Vector3(0.03f, 0.03f, 1.0f), 0.014f);
        Shapes.Rounded(t, "Rail", steel, new Vector3(-0.47f, MattressTop + 0.08f, 0.15f), new Vector3(0.03f, 0.03f, 1.0f), 0.014f);
        foreach (var z in new[] { -0.3f, 0.6f }) Shapes.Box(t, "Rail post", steel, new Vector3(-0.47f, MattressTop + 0.06f, z), new Vector3(0.025f, 0.24f, 0.025f));
    }
}
