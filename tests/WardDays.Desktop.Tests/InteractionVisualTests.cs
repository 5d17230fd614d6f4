/*
 * Each test asks the real window for a picture of one showcase scene and measures what share of a
 * rectangle's pixels pass a colour predicate. Rectangles are x, y, width and height, so a colour
 * found in the right one shows both that a thing is drawn and that it is in its place. Pictures
 * come through the Render helper, which rejects a blank frame before any region is looked at.
 * xUnit builds a new instance for each test, so no picture is carried from one test to another.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using WardDays.Testing;

namespace WardDays.Desktop.Tests;

/// <summary>Renders the interaction showcases in a real window and checks what is where in the pictures.</summary>
public sealed class InteractionVisualTests : IDisposable
{
    private readonly WindowShots _shots = new(typeof(InteractionVisualTests));

    public void Dispose() => _shots.Dispose();

    [SkippableFact]
    public void The_ui_panel_shows_its_texts_coins_and_three_buttons_laid_out_over_the_ward()
    {
        var image = Render("Showcase/InteractionUi", frames: 60);
        Assert.True(image.Fraction(Paper, region: (60, 60, 420, 20)) > 0.9, "no panel at the top");
        Assert.True(image.Fraction(Ink, region: (110, 75, 320, 45)) > 0.08, "no title letters");
        Assert.True(image.Fraction(Yellow, region: (140, 235, 140, 50)) > 0.3, "no coins in the money row");
        // The three button rectangles are about 77 pixels apart and do not overlap, so swapping
        // two buttons fails here just as a missing one does.
        Assert.True(image.Fraction(Green, region: (90, 305, 360, 45)) > 0.5, "no Collect button");
        Assert.True(image.Fraction(Teal, region: (90, 382, 360, 45)) > 0.5, "no Upgrade button under it");
        Assert.True(image.Fraction(Orange, region: (90, 460, 360, 45)) > 0.5, "no Play button under that");
        // This rectangle lies wholly inside the Collect button's, so the light panel around the
        // button cannot count as lettering.
        Assert.True(image.Fraction(Paper, region: (110, 310, 320, 35)) > 0.03, "no captions on the buttons");
        Assert.True(image.Fraction(Red, region: (180, 590, 180, 80)) > 0.6, "no red box in the ward below the panel");
    }

    [SkippableFact]
    public void The_painted_surface_is_covered_on_its_left_half_only()
    {
        var image = Render("Showcase/InteractionPaint", frames: 30);
        Assert.True(image.Fraction(Paint, region: (70, 320, 170, 380)) > 0.95, "the left half is not painted");
        Assert.True(image.Fraction(Skin, region: (300, 320, 170, 380)) > 0.95, "the right half is not bare skin");
        // The line above leaves up to 5 % for other colours; this one is stricter about paint, so
        // 3 % of it would pass there and fail here.
        Assert.True(image.Fraction(Paint, region: (300, 320, 170, 380)) < 0.01, "paint spilt onto the right half");
    }

    [SkippableFact]
    public void The_camera_blend_is_shown_half_way_with_the_live_portrait_in_the_corner()
    {
        var wide = Render("Showcase/InteractionCameras", frames: 10, "wide");
        // The name gives this shot its own data directory, from which the log is read below to
        // learn where the blend stopped.
        var midway = Render("Showcase/InteractionCameras", frames: 120, "midway");
        // Frames are real time in the window: a slow frame can carry the blend a little past the middle before it is held.
        var held = Regex.Match(File.ReadAllText(Path.Combine(_shots.DataDirectory("midway"), "game.log")), @"The camera blend is held at (\d+) % of its way to Close camera\.");
        Assert.True(held.Success, "the blend was not held");
        Assert.InRange(int.Parse(held.Groups[1].Value, CultureInfo.InvariantCulture), 50, 60);

        // The middle of the picture ends at y 620 and starts at y 380, well below the portrait, so
        // the portrait's face adds nothing to these two fractions.
        var centre = (160, 380, 220, 240);
        var wideFace = wide.Fraction(FaceSkin, region: centre);
        var midwayFace = midway.Fraction(FaceSkin, region: centre);
        // Both conditions matter: 10 % before needs over 20 % half-way, while 2 % before still
        // needs over 15 %.
        Assert.True(midwayFace > 2 * wideFace && midwayFace > 0.15, $"half-way the patient should fill the middle: {wideFace:P0} before, {midwayFace:P0} half-way");

        // Glass needs blue above 210 and FaceSkin blue below 110, so no pixel counts for both
        // fractions of the corner.
        foreach (var image in new[] { wide, midway })
        {
            Assert.True(image.Fraction(Glass, region: (355, 45, 150, 150)) > 0.25, "no portrait background in the corner");
            Assert.True(image.Fraction(FaceSkin, region: (355, 45, 150, 150)) > 0.15, "no face in the portrait");
        }
    }

    private PngImage Render(string scene, int frames, string? name = null)
    {
        var image = _shots.Render(scene, frames, seed: 3, name);
        Assert.True(image.DistinctColours() > 20, $"{scene} looks blank");
        return image;
    }

    private static bool Paper(byte r, byte g, byte b) => r > 235 && g > 235 && b > 225;
    private static bool Ink(byte r, byte g, byte b) => r < 90 && g < 100 && b < 120;
    private static bool Yellow(byte r, byte g, byte b) => r > 220 && g > 180 && b < 140;
    private static bool Green(byte r, byte g, byte b) => g > 170 && r < 110 && b > 100 && b < 170;
    private static bool Teal(byte r, byte g, byte b) => g > 150 && b > 140 && r < 110 && b > r + 50;
    /// <summary>
    /// Green from 111 to 169 keeps this apart from Red below and Yellow above: (240, 140, 60)
    /// passes here only.
    /// </summary>
    private static bool Orange(byte r, byte g, byte b) => r > 230 && g > 110 && g < 170 && b < 120;
    private static bool Red(byte r, byte g, byte b) => r > 170 && g < 110 && b < 110;
    private static bool Paint(byte r, byte g, byte b) => b > 180 && r < 130 && g > 120 && g < 190;
    /// <summary>
    /// The upper limit on blue keeps out Paper, which needs blue above 225.
    /// </summary>
    private static bool Skin(byte r, byte g, byte b) => r > 235 && g > 200 && b > 150 && b < 210;
    private static bool Glass(byte r, byte g, byte b) => b > 210 && g > 180 && r > 110 && r < 175;
    private static bool FaceSkin(byte r, byte g, byte b) => r > 110 && r < 215 && g > 60 && g < 140 && b > 30 && b < 110 && r > g + 30;
}
