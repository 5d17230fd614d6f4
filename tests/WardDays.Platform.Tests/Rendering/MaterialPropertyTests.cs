/*
 * Checks how float and colour properties set on a material turn into the colour that is drawn, and
 * how the stroke property switches a renderer's outline. The colour tests set properties and
 * compare the drawn colour within three decimals. The stroke test goes further and builds a small
 * static scene, batches it and then toggles the stroke on the part that stayed separate. The test
 * host supplies the clock that moves the colour tween.
 */
using WardDays.Platform.Rendering;
using WardDays.Platform.Tweens;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Rendering;

/// <summary>The properties the renderer honours, as the colour it is given and the outline it draws.</summary>
public sealed class MaterialPropertyTests : IDisposable
{
    private static readonly Color Gauze = new(1f, 1f, 1f);
    /// <summary>
    /// One material instance serves the parts that are meant to merge, since batching groups by
    /// material.
    /// </summary>
    private static readonly Material Shared = new("Cardboard", new Color(0.7f, 0.6f, 0.4f));
    private readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Out-of-range rows show the clamping: a blood amount of 3 draws like 1, and an opacity of -1
    /// draws like 0.
    /// </summary>
    public static TheoryData<string, float, Color> DrawnColours => new()
    {
        { Material.BloodAmountProperty, 0f, Gauze },
        { Material.BloodAmountProperty, 0.5f, Color.Lerp(Gauze, Material.DefaultBloodColor, 0.5f) },
        { Material.BloodAmountProperty, 1f, Material.DefaultBloodColor },
        { Material.BloodAmountProperty, 3f, Material.DefaultBloodColor },
        { Material.OpacityProperty, 0.25f, Gauze with { A = 0.25f } },
        { Material.OpacityProperty, -1f, Gauze with { A = 0f } },
        { "_Shininess", 0.8f, Gauze },
    };

    [Theory]
    [MemberData(nameof(DrawnColours))]
    public void The_blood_amount_tints_the_colour_the_opacity_scales_its_alpha_and_unknown_properties_change_nothing(string property, float value, Color drawn)
    {
        var material = new Material("Gauze", Gauze);
        material.SetFloat(property, value);
        AssertNear(drawn, material.DrawnColor);
        // Clamping applies only to the drawn colour; the property still reads back as it was set,
        // 3 or -1 included.
        Assert.Equal(value, material.GetFloat(property));
    }

    [Fact]
    public void The_blood_tints_towards_its_own_colour_when_one_is_set_and_keeps_the_surface_alpha()
    {
        // The alpha of 0.5 must survive a full tint, as the blood colour replaces only red, green
        // and blue.
        var material = new Material("Gauze", Gauze with { A = 0.5f });
        material.SetColor(Material.BloodColorProperty, new Color(0.1f, 0.3f, 0.9f));
        material.SetFloat(Material.BloodAmountProperty, 1f);
        AssertNear(new Color(0.1f, 0.3f, 0.9f, 0.5f), material.DrawnColor);
    }

    [Fact]
    public void A_colour_property_named_by_the_material_is_its_colour_and_its_colour_tweens_drive_it()
    {
        const string toothColour = "Color_6709A1A3";
        var ivory = new Color(0.95f, 0.93f, 0.85f);
        var tooth = new Material("Tooth", ivory) { ColorProperty = toothColour };
        AssertNear(ivory, tooth.DrawnColor);

        tooth.SetColor(toothColour, new Color(0.8f, 0.7f, 0.2f));
        AssertNear(new Color(0.8f, 0.7f, 0.2f), tooth.DrawnColor);
        // Once another property is named as the colour, writing to it leaves the base colour
        // property at ivory.
        Assert.Equal(ivory, tooth.GetColor(Material.BaseColorProperty));

        tooth.TweenColor(Color.White, 1f);
        // The tween lasts 1 second, so 1.1 seconds carries it past its end and the colour can be
        // compared exactly.
        _test.Advance(1.1f);
        Assert.Equal(Color.White, tooth.Color);
        Assert.Equal(toothColour, new Material(tooth).ColorProperty);
    }

    [Fact]
    public void A_stroke_outlines_the_renderer_and_keeps_it_out_of_static_batches()
    {
        var root = new SceneObject("Side table");
        var tray = Part(root, "Kidney tray");
        // The stroke property is set, though at 0, before batching, so the tray has no outline yet
        // when the batcher looks at it.
        tray.SharedMaterial!.SetFloat(Material.StrokeProperty, 0f);
        Part(root, "Box");
        Part(root, "Bottle");
        Assert.False(tray.IsOutlined);

        StaticBatcher.Combine(root);
        // The tray has to stay a renderer of its own, because the stroke is switched on and off
        // after batching.
        Assert.True(tray.Enabled);

        tray.SharedMaterial.SetFloat(Material.StrokeProperty, 1f);
        Assert.True(tray.IsOutlined);
        tray.SharedMaterial.SetFloat(Material.StrokeProperty, 0f);
        Assert.False(tray.IsOutlined);
    }

    private static MeshRenderer Part(SceneObject root, string name)
    {
        var renderer = new SceneObject(name, root.Transform) { IsStatic = true }.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube();
        // The tray gets its own material, so that setting its stroke does not touch the box and
        // the bottle.
        renderer.SharedMaterial = name == "Kidney tray" ? new Material("Steel", Color.Grey) : Shared;
        return renderer;
    }

    private static void AssertNear(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }
}
