/*
 * Runs two showcase scenes for 240 frames each and judges the final pictures by colour. Each test
 * renders through `_shots`, then measures what share of a pixel rectangle (x, y, width, height)
 * passes a colour predicate such as `Skin` or `Steel`, and compares it with a threshold. The
 * predicates, rectangles and thresholds belong together, so a change to the layout or palette of a
 * showcase needs all three looked at again.
 */
using WardDays.Testing;

namespace WardDays.Desktop.Tests;

/// <summary>Renders the patient showcases' stills in a real window and checks what is where in the pictures.</summary>
public sealed class PatientVisualTests : IDisposable
{
    private readonly WindowShots _shots = new(typeof(PatientVisualTests));

    public void Dispose() => _shots.Dispose();

    [SkippableFact]
    public void The_reaction_corner_shows_the_live_face_in_its_round_frame_and_the_bubble_with_a_line()
    {
        var image = Render("Showcase/PatientReactionStill");
        Assert.True(image.DistinctColours() > 40, $"only {image.DistinctColours()} colours: the frame looks blank");

        var backdrop = image.Fraction(Backdrop, region: (30, 30, 140, 140));
        var face = image.Fraction(Skin, region: (60, 50, 80, 90));
        Assert.True(backdrop > 0.2 && face > 0.15, $"no live face in the portrait: {backdrop:P0} backdrop, {face:P0} skin");
        // The strip starts at y 190, 20 px under the backdrop rectangle, which ends at y 170, so
        // backdrop colour here means the round frame did not clip the portrait.
        Assert.True(image.Fraction(Backdrop, region: (0, 190, 200, 40)) < 0.02, "the portrait spills below its frame");

        var bubble = image.Fraction(Paper, region: (200, 55, 280, 90));
        var ink = image.Fraction(Ink, region: (200, 70, 280, 60));
        Assert.True(bubble > 0.5 && ink > 0.02, $"no speech bubble with a line beside the portrait: {bubble:P0} paper, {ink:P1} ink");

        Assert.True(image.Fraction(Skin, region: (60, 340, 220, 280)) > 0.1, "no patient lying on the bed");
        Assert.True(image.Fraction(Green, region: (100, 720, 340, 160)) < 0.01, "the inject button shows though no injection asked for it");
    }

    [SkippableFact]
    public void The_tray_crosses_the_bed_lifted_over_the_patient()
    {
        var image = Render("Showcase/PatientTrayStill");
        Assert.True(image.DistinctColours() > 40, $"only {image.DistinctColours()} colours: the frame looks blank");

        // Three samples fix the tray's place: the middle one spans x 230 to 330, the outer ones
        // lie near the picture's edges. A tray resting at either side fails twice, by its own side
        // being filled and the middle being empty.
        var overBed = image.Fraction(Steel, region: (230, 388, 100, 35));
        var atRight = image.Fraction(Steel, region: (400, 440, 110, 90));
        var atLeft = image.Fraction(Steel, region: (10, 440, 110, 90));
        Assert.True(overBed > 0.35 && atRight < 0.05 && atLeft < 0.05, $"the tray is not half-way over the bed: {atLeft:P0} left, {overBed:P0} over the bed, {atRight:P0} right");
        // Carried at the trolley's own height it would lie on the patient's legs, lower in the picture.
        var unlifted = image.Fraction(Steel, region: (210, 495, 150, 25));
        Assert.True(unlifted < 0.1, $"the tray travels without lifting: {unlifted:P0} of the patient's legs covered by it");
        Assert.True(image.Fraction(Skin, region: (200, 330, 140, 240)) > 0.03, "no patient under the tray");
    }

    // The stills stop game time a little after 3 s; 240 frames are past that at any frame rate the window reaches.
    private PngImage Render(string scene) => _shots.Render(scene, frames: 240);

    private static bool Backdrop(byte r, byte g, byte b) => r is > 170 and < 210 && g is > 215 and < 245 && b > 232;
    private static bool Skin(byte r, byte g, byte b) => r > 200 && g > 150 && b > 110 && r > b + 35 && g > b + 10;
    private static bool Paper(byte r, byte g, byte b) => r > 245 && g > 243 && b > 235;
    private static bool Ink(byte r, byte g, byte b) => r < 110 && g < 120 && b < 140;
    private static bool Green(byte r, byte g, byte b) => r < 100 && g > 170 && b is > 100 and < 170;
    /// <summary>
    /// The last condition keeps neutral greys out: (165, 180, 200) passes since 200 &gt; 185, while
    /// (185, 185, 190) fails since 190 is not above 205.
    /// </summary>
    private static bool Steel(byte r, byte g, byte b) => r is > 140 and < 190 && g is > 160 and < 200 && b is > 185 and < 220 && b > r + 20;
}
