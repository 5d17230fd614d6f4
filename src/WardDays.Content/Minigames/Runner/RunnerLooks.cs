using System.Numerics;
using WardDays.Content.Look;
using WardDays.Game.Minigames.Runner;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Minigames.Runner;

/// <summary>
/// What the three kinds of clothes look like, on the runner and on the floor alike: teal scrubs with a cap and white
/// clogs for surgery, a navy suit with a top hat and black shoes for formal wear, an orange tee, jeans, a red cap and
/// yellow trainers for every day. A garment's id is its category and kind, so the one on the floor names the one worn.
/// </summary>
public static class RunnerLooks
{
    public static readonly ClothsCategory[] Categories = [ClothsCategory.Surgery, ClothsCategory.Formal, ClothsCategory.Routine];
    public static readonly ClothsType[] Kinds = [ClothsType.Shirt, ClothsType.Pant, ClothsType.Hat, ClothsType.Shoes];

    public static readonly Color Dirt = Color.FromHex("#4A2F18");
    public static readonly Color PickHint = Color.FromHex("#37D67A");
    public static readonly Color AvoidHint = Color.FromHex("#FF4D5A");

    /// <summary>The id shared by a garment on the floor and the variant it puts on the runner.</summary>
    public static int Id(ClothsCategory category, ClothsType type) => (int)category * 10 + (int)type;

    public static Color ColourOf(ClothsCategory category, ClothsType type) => (category, type) switch
    {
        (ClothsCategory.Surgery, ClothsType.Shirt) => Color.FromHex("#3FB8AF"),
        (ClothsCategory.Surgery, ClothsType.Pant) => Color.FromHex("#2E9C94"),
        (ClothsCategory.Surgery, ClothsType.Hat) => Color.FromHex("#6FD3CA"),
        (ClothsCategory.Surgery, _) => Color.FromHex("#F4F7F8"),
        (ClothsCategory.Formal, ClothsType.Shirt) => Color.FromHex("#2F3E66"),
        (ClothsCategory.Formal, ClothsType.Pant) => Color.FromHex("#2B2F3A"),
        (ClothsCategory.Formal, ClothsType.Hat) => Color.FromHex("#1E1F24"),
        (ClothsCategory.Formal, _) => Color.FromHex("#1B1B1F"),
        (_, ClothsType.Shirt) => Color.FromHex("#FF8A3D"),
        (_, ClothsType.Pant) => Color.FromHex("#4A78C2"),
        (_, ClothsType.Hat) => Color.FromHex("#E84C4F"),
        _ => Color.FromHex("#F2C14E"),
    };

    public static Material Material(ClothsCategory category, ClothsType type) => MaterialLibrary.Solid(ColourOf(category, type));

    /// <summary>Splats of mud per metre of garment across the dirt texture.</summary>
    public const int DirtSplats = 9;

    /// <summary>The dirt over a garment: brown splats, shown as strongly as its "_Opacity" says (0 clean).</summary>
    public static Material DirtMaterial()
    {
        var material = MaterialLibrary.Get("Runner dirt", Color.White, transparent: true);
        if (material.MainTexture is null) material.MainTexture = SplatTexture();
        material.SetFloat(Platform.Rendering.Material.OpacityProperty, 0f);
        return material;
    }

    /// <summary>Round mud splats on clear ground, the same every time, so a dirty garment looks splashed rather than tinted.</summary>
    private static Texture SplatTexture()
    {
        var random = new Random(5);
        var splats = new (float X, float Y, float R)[DirtSplats * 2];
        for (var i = 0; i < splats.Length; i++) splats[i] = ((float)random.NextDouble(), (float)random.NextDouble(), 0.06f + (float)random.NextDouble() * 0.09f);
        return Texture.FromFunction(64, 64, (u, v) =>
        {
            foreach (var (x, y, r) in splats)
            {
                var d = MathF.Sqrt((u - x) * (u - x) + (v - y) * (v - y));
                if (d < r) return Dirt;
            }
            return Dirt.WithAlpha(0.5f);
        });
    }

    /// <summary>A hat of <paramref name="category"/> under <paramref name="parent"/>, its crown's middle at <paramref name="top"/>, sized for a head <paramref name="radius"/> wide.</summary>
    public static void Hat(Transform parent, ClothsCategory category, Vector3 top, float radius)
    {
        var colour = ColourOf(category, ClothsType.Hat);
        switch (category)
        {
            case ClothsCategory.Surgery:
                Shapes.Sphere(parent, "Cap", colour, top, radius, new Vector3(1.08f, 0.62f, 1.08f), isStatic: false);
                Shapes.Cylinder(parent, "Cap band", ColourOf(category, ClothsType.Pant), top - new Vector3(0f, radius * 0.12f, 0f), radius * 1.07f, radius * 0.16f, isStatic: false);
                break;
            case ClothsCategory.Formal:
                Shapes.Cylinder(parent, "Brim", colour, top - new Vector3(0f, radius * 0.05f, 0f), radius * 1.35f, radius * 0.08f, isStatic: false);
                Shapes.Cylinder(parent, "Crown", colour, top + new Vector3(0f, radius * 0.55f, 0f), radius * 0.8f, radius * 1.1f, isStatic: false);
                Shapes.Cylinder(parent, "Band", Palette.CrossRed, top + new Vector3(0f, radius * 0.12f, 0f), radius * 0.82f, radius * 0.2f, isStatic: false);
                break;
            default:
                Shapes.Sphere(parent, "Cap", colour, top, radius, new Vector3(1.05f, 0.7f, 1.05f), isStatic: false);
                Shapes.Rounded(parent, "Peak", colour, top + new Vector3(0f, -radius * 0.15f, radius * 1.05f), new Vector3(radius * 1.3f, radius * 0.1f, radius * 0.8f), radius * 0.04f, isStatic: false);
                break;
        }
    }
}
