/*
 * Renders showcase scenes of the interface and checks them by colour within fixed rectangles of
 * the 540 × 960 picture. Most tests ask what share of a rectangle passes a predicate such as
 * `Paper` or `Trim`; small upper limits prove that something is absent. Two helpers go further:
 * `Centre` locates a shape so that movement can be measured between two renders, and `Brightness`
 * compares light. Rectangles, thresholds and predicates depend on the showcases' layout and
 * palette and have to change with them.
 */
using WardDays.Testing;

namespace WardDays.Desktop.Tests;

/// <summary>Renders the interface shell's showcases in a real window and checks what is where in the pictures.</summary>
public sealed class ShellVisualTests : IDisposable
{
    private readonly WindowShots _shots = new(typeof(ShellVisualTests));

    public void Dispose() => _shots.Dispose();

    [SkippableFact]
    public void The_tutorial_hand_circles_over_the_forearm_under_its_instruction()
    {
        // The same scene is rendered twice, stopping 20 frames apart, so a difference in the
        // hand's place comes from its animation.
        var early = Render("Showcase/ShellTutorial", frames: 90);
        var later = Render("Showcase/ShellTutorial", frames: 110);
        var around = (60, 420, 340, 420);
        foreach (var image in new[] { early, later })
        {
            Assert.True(image.Fraction(Paper, region: (60, 130, 420, 60)) > 0.6, "no instruction pill at the top");
            Assert.True(image.Fraction(Ink, region: (140, 145, 260, 35)) > 0.05, "no words in the pill");
            // This has to hold before the distance below means anything, because `Centre` gives
            // (0, 0) when it finds no ink.
            Assert.True(image.Fraction(Ink, region: around) > 0.01, "no outlined hand over the forearm");
            Assert.True(image.Fraction(Trim, region: around) > 0.005, "no coat cuff on the hand");
        }
        var (x1, y1) = Centre(early, Ink, around);
        var (x2, y2) = Centre(later, Ink, around);
        var moved = Math.Sqrt((x1 - x2) * (x1 - x2) + (y1 - y2) * (y1 - y2));
        // The distance is between the average positions of the ink, so a few stray dark pixels
        // shift it little; 12 px leaves room for them.
        Assert.True(moved > 12, $"the hand did not move between the two pictures ({moved:0.0} px)");
        // The band ends at y 400, just above the searched area's start at y 420, so ink here would
        // mean that the hand is drawn away from the forearm.
        Assert.True(early.Fraction(Ink, region: (0, 220, 540, 180)) < 0.002, "dark strokes far from the spot");
    }

    [SkippableFact]
    public void The_win_card_shows_the_green_banner_the_stars_the_smiling_patient_and_the_pay_over_the_dimmed_room()
    {
        var image = Render("Showcase/ShellEndWin", frames: 60);
        Assert.True(image.Fraction(Green, region: (100, 170, 340, 45)) > 0.5, "no green banner");
        Assert.True(image.Fraction(Gold, region: (100, 250, 340, 70)) > 0.12, "no gold stars");
        Assert.True(image.Fraction(Paper, region: (60, 540, 60, 200)) > 0.8, "no card");
        Assert.True(image.Fraction(Sky, region: (190, 340, 160, 160)) > 0.1, "no portrait");
        Assert.True(image.Fraction(Green, region: (150, 645, 240, 40)) > 0.5, "no Finish pill");
        Assert.True(image.Fraction(Paper, region: (250, 650, 100, 30)) > 0.1, "no pay on the Finish pill");
        // On the fail card the Retry button is recognised by this same `Trim` colour, so its
        // absence from the lower part shows that a win offers no retry.
        Assert.True(image.Fraction(Trim, region: (0, 560, 540, 260)) < 0.01, "a Retry button on a win");
        Assert.True(Brightness(image, (0, 0, 40, 140)) < 130, "the room behind is not dimmed");
    }

    [SkippableFact]
    public void The_fail_card_shows_the_soft_banner_and_only_Retry_and_Skip()
    {
        var image = Render("Showcase/ShellEndFail", frames: 60);
        Assert.True(image.Fraction(Coral, region: (100, 170, 340, 45)) > 0.5, "no coral banner");
        Assert.True(image.Fraction(Gold, region: (100, 250, 340, 70)) < 0.01, "stars on a fail");
        Assert.True(image.Fraction(Trim, region: (160, 615, 220, 30)) > 0.5, "no Retry button");
        Assert.True(image.Fraction(Grey, region: (180, 690, 180, 20)) > 0.5, "no Skip button");
        Assert.True(image.Fraction(Green, region: (0, 520, 540, 300)) < 0.01, "a Finish pill on a lost patient");
    }

    [SkippableFact]
    public void The_loading_cover_hides_the_room_behind_the_hospital_badge()
    {
        var image = Render("Showcase/ShellLoading", frames: 30);
        // No region is given, so the share is taken over the whole picture.
        Assert.True(image.Fraction(Trim) > 0.6, "the cover does not fill the screen");
        Assert.True(image.Fraction(Paper, region: (200, 330, 140, 30)) > 0.5, "no white badge");
        Assert.True(image.Fraction(Red, region: (230, 380, 80, 40)) > 0.5, "no red cross on the badge");
        Assert.True(image.Fraction(Paper, region: (120, 515, 300, 50)) > 0.2, "no title");
    }

    [SkippableFact]
    public void The_fluid_look_adds_gloss_the_default_look_does_not()
    {
        var plain = Render("Showcase/ShellLookDefault", frames: 20);
        var glossy = Render("Showcase/ShellLookFluid", frames: 20);
        var patient = (60, 330, 250, 300);
        var before = Brightness(plain, patient);
        var after = Brightness(glossy, patient);
        // The gloss must lift the patient's mean by over 2 %: from 150 it has to pass 153. The
        // next check caps the whole picture at 20 % brighter, so raising the light everywhere does
        // not count as gloss.
        Assert.True(after > before * 1.02, $"the fluid look is not glossier: mean brightness {before:0.0} → {after:0.0}");
        Assert.True(Brightness(glossy, (0, 0, 540, 960)) < Brightness(plain, (0, 0, 540, 960)) * 1.2, "the fluid look washes the whole picture out");
    }

    private PngImage Render(string scene, int frames) => _shots.Render(scene, frames);

    /// <summary>
    /// Averages the positions of the matching pixels: hits at (100, 500) and (140, 520) give (120,
    /// 510). Only every second row and column is read, a quarter of the pixels, which is plenty for
    /// a mean. With no hit it returns (0, 0) instead of dividing by zero.
    /// </summary>
    private static (double X, double Y) Centre(PngImage image, Func<byte, byte, byte, bool> test, (int X, int Y, int Width, int Height) region)
    {
        double x = 0, y = 0;
        var count = 0;
        for (var py = region.Y; py < region.Y + region.Height; py += 2)
        for (var px = region.X; px < region.X + region.Width; px += 2)
        {
            var (r, g, b, _) = image[px, py];
            if (!test(r, g, b)) continue;
            x += px;
            y += py;
            count++;
        }
        return count == 0 ? (0, 0) : (x / count, y / count);
    }

    /// <summary>
    /// Mean of the three channels, from 0 to 255, over every second pixel each way. The region must
    /// not be empty, as 0 / 0 would give NaN.
    /// </summary>
    private static double Brightness(PngImage image, (int X, int Y, int Width, int Height) region)
    {
        double sum = 0;
        var count = 0;
        for (var py = region.Y; py < region.Y + region.Height; py += 2)
        for (var px = region.X; px < region.X + region.Width; px += 2)
        {
            var (r, g, b, _) = image[px, py];
            sum += (r + g + b) / 3.0;
            count++;
        }
        return sum / count;
    }

    private static bool Paper(byte r, byte g, byte b) => r > 235 && g > 235 && b > 225;
    /// <summary>
    /// Blue must exceed red, so only bluish darks count: (30, 45, 70) passes, pure black does not.
    /// </summary>
    private static bool Ink(byte r, byte g, byte b) => r < 70 && g < 85 && b < 110 && b > r;
    private static bool Trim(byte r, byte g, byte b) => g > 150 && b > 140 && r < 120 && g > r + 50;
    private static bool Green(byte r, byte g, byte b) => g > 170 && r < 110 && b > 100 && g > b + 40;
    private static bool Gold(byte r, byte g, byte b) => r > 200 && g is > 150 and < 215 && b < 110;
    /// <summary>
    /// Blue separates this from `Gold`: above 120 here, below 110 there, so no pixel counts as both
    /// banner and star.
    /// </summary>
    private static bool Coral(byte r, byte g, byte b) => r > 220 && g is > 130 and < 180 && b is > 120 and < 170;
    private static bool Sky(byte r, byte g, byte b) => b > 200 && g > 180 && r is > 120 and < 190;
    private static bool Grey(byte r, byte g, byte b) => r is > 150 and < 185 && g is > 165 and < 195 && b is > 180 and < 210;
    private static bool Red(byte r, byte g, byte b) => r > 200 && g < 110 && b < 110;
}
