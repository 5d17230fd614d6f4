/*
 * Paints discs on a 100 × 100 texture and checks both the pixels and the coverage ratio counted
 * from them. Surface builds the paintable object, the tests paint it directly or through Dabber
 * during a frame's update, and a counter on the same object measures the result. Expected ratios
 * are disc areas in texture coordinates, where the whole texture has area 1. They are compared to
 * two decimals, since a disc made of whole pixels only approximates the circle.
 */
using System.Numerics;
using WardDays.Platform.Painting;
using WardDays.Platform.Rendering;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Painting;

public sealed class CoverageTests : IDisposable
{
    /// <summary>
    /// About 0.126 of the texture, for a disc of radius 0.2 that lies wholly inside it.
    /// </summary>
    private const float DiscArea = MathF.PI * 0.2f * 0.2f;

    private readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// The disc spans u from 0.05 to 0.45, inside the left half. Over the half mask the same pixels
    /// are therefore measured against half the area, and the ratio doubles to about 0.25.
    /// </summary>
    public static TheoryData<string, CoverageMeasure, bool, float, float> Cases => new()
    {
        // name, measure, mask the left half, starting alpha, expected ratio after one disc of radius 0.2 at (0.25, 0.5)
        { "painted disc", CoverageMeasure.Painted, false, 0f, DiscArea },
        { "remaining around it", CoverageMeasure.Remaining, false, 0f, 1f - DiscArea },
        { "disc over a half mask", CoverageMeasure.Painted, true, 0f, DiscArea / 0.5f },
        { "wiped off a full layer", CoverageMeasure.Painted, false, 1f, 1f - DiscArea },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_counter_reports_the_ratio_of_the_channel_over_its_mask(string name, CoverageMeasure measure, bool halfMask, float startAlpha, float expected)
    {
        var surface = Surface(startAlpha);
        var counter = surface.SceneObject.AddComponent<PaintCoverageCounter>();
        counter.measure = measure;
        if (halfMask) counter.mask = Texture.FromFunction(100, 100, (u, _) => new Color(1, 1, 1, u < 0.5f ? 1f : 0f));
        // A layer that starts opaque can only show a change by being wiped, so the brush erases
        // there and about 0.874 remains.
        var erase = startAlpha > 0f;

        Assert.True(surface.Paint(new Vector2(0.25f, 0.5f), 0.2f, new BrushSettings(Color.White, erase, hardness: 1f, opacity: 1f)), name);

        // Count works out the ratio on the spot, so no frame has to be stepped first.
        Assert.Equal(expected, counter.Count(), 2);
    }

    [Fact]
    public void Reports_come_after_the_updates_when_the_ratio_changed_and_the_texture_is_marked_once_a_frame()
    {
        var surface = Surface(0f);
        var counter = surface.SceneObject.AddComponent<PaintCoverageCounter>();
        var reports = new List<float>();
        counter.AddListener(reports.Add);
        // The first frame reports even an untouched surface, so a listener learns the starting
        // ratio of 0.
        _test.Step();
        Assert.Equal([0f], reports);

        var version = surface.Texture!.Version;
        var dabber = surface.SceneObject.AddComponent<Dabber>();
        dabber.at = [new Vector2(0.2f, 0.2f), new Vector2(0.8f, 0.8f)];
        // The dabber paints during the update of this same frame. The report can include both dabs
        // only if the counting runs after the updates, and two dabs must still raise the version
        // by just one.
        _test.Step();
        Assert.Equal(version + 1, surface.Texture.Version);
        Assert.Equal(2, reports.Count);
        Assert.Equal(2 * MathF.PI * 0.1f * 0.1f, reports[^1], 2);

        // The same dabs again change no pixel: nothing new to report.
        _test.Step();
        Assert.Equal(2, reports.Count);

        dabber.Enabled = false;
        counter.RemoveAllListeners();
        surface.Enabled = false;
        // A disabled surface refuses paint and says so through the return value.
        Assert.False(surface.Paint(new Vector2(0.5f, 0.5f), 0.1f, new BrushSettings(Color.White, false, 1f, 1f)));
    }

    [Fact]
    public void Brushes_change_only_the_channels_the_texture_allows()
    {
        var surface = Surface(0.5f);
        surface.channels = PaintChannels.Red;
        surface.Paint(new Vector2(0.5f, 0.5f), 0.1f, new BrushSettings(new Color(1, 1, 1, 1), false, 1f, 1f));
        var pixel = surface.Texture!.GetPixel(50, 50);
        // White would set all four channels to 255. Only red is open, so green and blue stay 0 and
        // alpha keeps its starting 0.5, stored as 128.
        Assert.Equal((255, 0, 0, 128), (pixel.RByte, pixel.GByte, pixel.BByte, pixel.AByte));
    }

    [Fact]
    public void A_soft_brush_fades_towards_its_rim_and_half_opacity_goes_half_way()
    {
        var surface = Surface(0f);
        surface.Paint(new Vector2(0.5f, 0.5f), 0.3f, new BrushSettings(Color.White, false, hardness: 0f, opacity: 0.5f));
        var texture = surface.Texture!;
        // Half opacity over an empty pixel gives about 127 at the centre. At 20 pixels, two thirds
        // of the radius, it has partly faded, and at 31 pixels it is past the rim of 30 and
        // untouched.
        Assert.InRange(texture.GetPixel(50, 50).AByte, 125, 129);
        Assert.InRange(texture.GetPixel(50 + 20, 50).AByte, 10, 100);
        Assert.Equal(0, texture.GetPixel(50 + 31, 50).AByte);
    }

    private PaintableTexture Surface(float alpha)
    {
        var o = new SceneObject("Wound");
        // Kept inactive until the mesh, size and starting colour are set, so that the paintable
        // texture comes to life with those values and not its defaults.
        o.SetActive(false);
        o.AddComponent<MeshRenderer>().SetMaterials(new Material("Blood", Color.White) { Transparent = true });
        o.GetComponent<MeshRenderer>()!.mesh = Primitives.Plane();
        var paintable = o.AddComponent<PaintableTexture>();
        paintable.width = paintable.height = 100;
        paintable.initialColor = new Color(0, 0, 0, alpha);
        o.SetActive(true);
        return paintable;
    }

    /// <summary>
    /// Repeats its dabs in each update while enabled, which lets a test paint at a known point in
    /// the frame and repeat identical paint by stepping again.
    /// </summary>
    private sealed class Dabber : Component
    {
        public Vector2[] at = [];

        protected override void OnUpdate()
        {
            foreach (var uv in at) GetComponent<PaintableTexture>()!.Paint(uv, 0.1f, new BrushSettings(Color.White, false, 1f, 1f));
        }
    }
}
