using System.Globalization;
using System.Text.RegularExpressions;
using WardDays.Testing;

namespace WardDays.Desktop.Tests;

/// <summary>Renders the engine showcases in a real window and checks that what the materials ask for is drawn.</summary>
public sealed class EngineVisualTests(EngineVisualTests.Shots shots) : IClassFixture<EngineVisualTests.Shots>
{
    /// <summary>
    /// Each property is off on the left and on on the right of its row; a renderer that ignores it draws both alike.
    /// Regions are (x, y, width, height) in the 540 × 960 picture: the left item's, the right item's.
    /// </summary>
    [SkippableTheory]
    [InlineData("_Stroke")]
    [InlineData("_BloodAmount")]
    [InlineData("tooth colour")]
    [InlineData("_Opacity")]
    public void Each_material_property_changes_what_is_drawn_on_the_right(string property)
    {
        var image = shots.Materials;
        switch (property)
        {
            case "_Stroke":
                var strokeOff = image.Fraction(Yellow, region: (80, 205, 165, 90));
                var strokeOn = image.Fraction(Yellow, region: (290, 205, 175, 90));
                Assert.True(strokeOn > 0.05 && strokeOff < 0.005, $"{strokeOff:P1} yellow round the left tray, {strokeOn:P1} round the right one");
                break;
            case "_BloodAmount":
                var clean = image.Fraction(White, region: (105, 372, 100, 60));
                var soaked = image.Fraction(Blood, region: (332, 372, 100, 60));
                Assert.True(clean > 0.8 && soaked > 0.8, $"the left pad {clean:P0} white, the right one {soaked:P0} red");
                break;
            case "tooth colour":
                var white = image.Fraction(White, region: (115, 525, 60, 60));
                var stained = image.Fraction(Stain, region: (362, 525, 60, 60));
                Assert.True(white > 0.6 && stained > 0.8, $"the left tooth {white:P0} white, the right one {stained:P0} yellow");
                break;
            default:
                var cleanShirt = image.Fraction(Blue, region: (75, 722, 130, 80));
                var dirtyShirt = image.Fraction(Dirt, region: (340, 722, 130, 80));
                var blueUnderDirt = image.Fraction(Blue, region: (340, 722, 130, 80));
                Assert.True(cleanShirt > 0.9 && dirtyShirt > 0.9 && blueUnderDirt < 0.01, $"the left shirt {cleanShirt:P0} blue, the right one {dirtyShirt:P0} dirty and {blueUnderDirt:P0} blue");
                break;
        }
    }

    /// <summary>The flat strip lies along the front; the bent one stands up on the right and the curled one arches over at the back.</summary>
    [SkippableFact]
    public void A_strip_that_follows_its_bones_bends_up_and_curls_over()
    {
        var image = shots.Skinning;
        var flat = image.Fraction(FlapSkin, region: (60, 725, 390, 60));
        var standing = image.Fraction(FlapSkin, region: (302, 395, 6, 35));
        var arch = image.Fraction(FlapSkin, region: (100, 318, 90, 24));
        Assert.True(flat > 0.9, $"the flat strip covers {flat:P0} of its place");
        Assert.True(standing > 0.5 && arch > 0.3, $"the bent strips: {standing:P0} of the standing end, {arch:P0} of the arch drawn");
    }

    /// <summary>The course drawn with and without culling: the same picture below the label, from a third of the draws.</summary>
    [SkippableFact]
    public void Culling_leaves_the_course_looking_the_same_from_far_fewer_draws()
    {
        var (culled, culledDraws) = shots.Course;
        var (unculled, unculledDraws) = shots.UnculledCourse;
        Assert.True(culledDraws < unculledDraws * 0.45, $"{culledDraws} draws a frame culled, {unculledDraws} not");

        var differing = 0;
        var compared = 0;
        for (var y = LabelHeight; y < culled.Height; y += 2)
        for (var x = 0; x < culled.Width; x += 2)
        {
            compared++;
            var (r1, g1, b1, _) = culled[x, y];
            var (r2, g2, b2, _) = unculled[x, y];
            if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 24) differing++;
        }
        Assert.True(differing < compared / 200, $"{differing} of {compared} pixels differ: culling left out something in view");
        Assert.True(culled.Fraction(Lanes, region: (0, 700, 540, 200)) > 0.8, "no course under the runner");
    }

    private static bool Yellow(byte r, byte g, byte b) => r > 220 && g > 170 && b < 90;
    private static bool White(byte r, byte g, byte b) => r > 225 && g > 225 && b > 215;
    private static bool Blood(byte r, byte g, byte b) => r > 130 && g < 60 && b < 60;
    private static bool Stain(byte r, byte g, byte b) => r > 200 && g > 150 && b < 120 && r > b + 100;
    private static bool Blue(byte r, byte g, byte b) => b > 180 && r < 110 && b > r + 80;
    private static bool Lanes(byte r, byte g, byte b) => (r > 200 && g > 160 && b > 110 && r > b + 40) || (g > 180 && b > 160 && g > r + 20);
    private static bool FlapSkin(byte r, byte g, byte b) => r > 130 && r > g + 25 && g > b + 10;
    private static bool Dirt(byte r, byte g, byte b) => r is > 80 and < 150 && g is > 60 and < 120 && b is > 50 and < 110 && r > b + 10;

    private const int LabelHeight = 120;

    /// <summary>The showcase pictures, each rendered once for all the checks on it.</summary>
    public sealed class Shots : IDisposable
    {
        private readonly WindowShots _shots = new(typeof(EngineVisualTests));
        private PngImage? _materials;
        private PngImage? _skinning;
        private (PngImage, double)? _course;
        private (PngImage, double)? _unculledCourse;

        public PngImage Materials => _materials ??= _shots.Render("Showcase/EngineMaterials", frames: 30);
        public PngImage Skinning => _skinning ??= _shots.Render("Showcase/EngineSkinning", frames: 30);

        public (PngImage Image, double Draws) Course => _course ??= Counted("Showcase/EngineCourse");
        public (PngImage Image, double Draws) UnculledCourse => _unculledCourse ??= Counted("Showcase/EngineCourse/Unculled");

        public void Dispose() => _shots.Dispose();

        /// <summary>A shot and the draws a frame the program counted over it.</summary>
        private (PngImage, double) Counted(string scene)
        {
            var image = _shots.Render(scene, frames: 60);
            var draws = Regex.Match(_shots.LastOutput, @"draw calls/frame: ([\d.]+)");
            Assert.True(draws.Success, _shots.LastOutput);
            return (image, double.Parse(draws.Groups[1].Value, CultureInfo.InvariantCulture));
        }
    }
}
