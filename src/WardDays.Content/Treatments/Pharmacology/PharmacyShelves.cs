using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Rooms;
using WardDays.Platform;

namespace WardDays.Content.Treatments.Pharmacology;

/// <summary>The pharmacy's things: wall shelves of bright medicine boxes and bottles, and the round stands the molecules float over.</summary>
public static class PharmacyShelves
{
    private static readonly Color White = Color.FromHex("#FBFBF8");
    private static readonly Color Steel = Color.FromHex("#A9B6C3");
    private static readonly Color Glow = Color.FromHex("#D8F6E2");

    private static readonly Color[] Boxes =
    [
        Color.FromHex("#FF8FB1"), Color.FromHex("#7CC7E8"), Color.FromHex("#FFD45C"), Color.FromHex("#3DBB6E"), Color.FromHex("#B99AF0"), Color.FromHex("#FF8A5B"),
    ];

    /// <summary>A wall unit of three shelves, each with a row of boxes and bottles in turn.</summary>
    public static void Wall(Transform room, Vector3 wallPoint, float width, RoomStyle style)
    {
        var t = RoomProps.Group(room, "Medicine shelves", wallPoint);
        for (var shelf = 0; shelf < 3; shelf++)
        {
            var y = shelf * 0.38f;
            Shapes.Rounded(t, "Shelf", White, new Vector3(0, y, -0.15f), new Vector3(width, 0.04f, 0.28f), 0.012f);
            var items = (int)(width / 0.2f);
            for (var i = 0; i < items; i++)
            {
                var x = -width / 2f + 0.12f + i * (width - 0.24f) / Math.Max(1, items - 1);
                var colour = Boxes[(i + shelf * 2) % Boxes.Length];
                if ((i + shelf) % 3 == 0)
                {
                    Shapes.Cylinder(t, "Bottle", colour, new Vector3(x, y + 0.12f, -0.15f), 0.05f, 0.2f);
                    Shapes.Cylinder(t, "Bottle cap", White, new Vector3(x, y + 0.235f, -0.15f), 0.03f, 0.03f);
                }
                else
                {
                    var height = 0.16f + 0.05f * ((i * 7 + shelf) % 3);
                    Shapes.Rounded(t, "Box", colour, new Vector3(x, y + 0.02f + height / 2f, -0.15f), new Vector3(0.13f, height, 0.16f), 0.012f);
                    Shapes.Box(t, "Box cross", White, new Vector3(x, y + 0.02f + height * 0.6f, -0.232f), new Vector3(0.05f, 0.015f, 0.005f));
                    Shapes.Box(t, "Box cross", White, new Vector3(x, y + 0.02f + height * 0.6f, -0.232f), new Vector3(0.015f, 0.05f, 0.005f));
                }
            }
        }
        Shapes.Box(t, "Side", style.TrimDark, new Vector3(-width / 2f - 0.02f, 0.38f, -0.15f), new Vector3(0.04f, 0.9f, 0.28f));
        Shapes.Box(t, "Side", style.TrimDark, new Vector3(width / 2f + 0.02f, 0.38f, -0.15f), new Vector3(0.04f, 0.9f, 0.28f));
    }

    /// <summary>
    /// The model's projector on the counter: a white post with a green head whose lens glows up at the model, and a
    /// soft cone of light under it.
    /// </summary>
    public static void Projector(Transform room, Vector3 at, float height, RoomStyle style)
    {
        var t = RoomProps.Group(room, "Model projector", at);
        Shapes.Cylinder(t, "Base", style.TrimDark, new Vector3(0, 0.02f, 0), 0.12f, 0.04f);
        Shapes.Cylinder(t, "Post", White, new Vector3(0, height / 2f, 0), 0.025f, height);
        Shapes.Cylinder(t, "Head", style.Trim, new Vector3(0, height - 0.03f, 0), 0.09f, 0.06f);
        Shapes.Add(t, "Lens", Platform.Rendering.Primitives.Cylinder(0.07f, 0.01f), MaterialLibrary.Get("Pharmacy stand glow", Glow, unlit: true), new Vector3(0, height + 0.005f, 0), isStatic: true);
        Shapes.Add(t, "Beam", Platform.Rendering.Primitives.Cone(0.07f, 0.2f, 0.3f, 20), MaterialLibrary.Get("Pharmacy beam", Glow.WithAlpha(0.28f), transparent: true, unlit: true), new Vector3(0, height + 0.16f, 0), isStatic: true);
    }

    /// <summary>A round stand: a foot, a slim post and a glowing disc on top, <paramref name="height"/> tall.</summary>
    public static void Stand(Transform room, string name, Vector3 floorPoint, float height, float radius, RoomStyle style)
    {
        var t = RoomProps.Group(room, name, floorPoint);
        Shapes.Cylinder(t, "Foot", style.TrimDark, new Vector3(0, 0.02f, 0), radius * 0.8f, 0.04f);
        Shapes.Cylinder(t, "Post", Steel, new Vector3(0, height / 2f, 0), radius * 0.12f, height);
        Shapes.Cylinder(t, "Top", White, new Vector3(0, height - 0.02f, 0), radius, 0.04f);
        Shapes.Add(t, "Glow", Platform.Rendering.Primitives.Cylinder(radius * 0.85f, 0.01f), MaterialLibrary.Get("Pharmacy stand glow", Glow, unlit: true), new Vector3(0, height + 0.005f, 0), isStatic: true);
    }
}
