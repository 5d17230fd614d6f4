/*
 * Each test renders one motion scene after 90 frames and judges it by the share of pixels of a
 * given colour inside fixed rectangles. Checks come in pairs where they can: a colour must be
 * plentiful where the thing belongs and nearly absent where it would be if the motion or effect
 * were wrong. The colour predicates at the end are tuned to these scenes, so a change to a scene's
 * colours or layout means changing them or the rectangles together.
 */
using WardDays.Testing;

namespace WardDays.Desktop.Tests;

/// <summary>Renders the motion showcases in a real window and checks what is where in the pictures.</summary>
public sealed class MotionVisualTests : IDisposable
{
    private readonly WindowShots _shots = new(typeof(MotionVisualTests));

    public void Dispose() => _shots.Dispose();

    [SkippableFact]
    public void Tweens_held_half_way_show_the_ball_between_its_marks_the_block_turned_and_the_tile_purple()
    {
        var image = Render("Showcase/MotionTweens");
        Assert.True(image.DistinctColours() > 30, $"only {image.DistinctColours()} colours: the frame looks blank");
        var middle = image.Fraction(Orange, region: (220, 245, 100, 90));
        var atStart = image.Fraction(Orange, region: (30, 270, 120, 90));
        var atEnd = image.Fraction(Orange, region: (390, 270, 120, 90));
        // The three rectangles do not overlap, so a ball still at its start or already at its end
        // fails on two counts: none in the middle and too much at that mark.
        Assert.True(middle > 0.3 && atStart < 0.01 && atEnd < 0.01, $"the ball is not half-way: {atStart:P0} at the start, {middle:P0} in the middle, {atEnd:P0} at the end");
        Assert.True(image.Fraction(Teal, region: (190, 380, 170, 180)) > 0.3, "no turned block");
        // This strip begins 10 pixels right of the one above and must stay almost free of teal,
        // which is what tells a turned block from an unturned one.
        Assert.True(image.Fraction(Teal, region: (370, 380, 100, 180)) < 0.01, "the block is not turned: it reaches the right");
        Assert.True(image.Fraction(Purple, region: (160, 670, 220, 140)) > 0.9, "the tile is not half-way from red to blue");
    }

    [SkippableFact]
    public void Particles_lines_and_an_outline_are_drawn_where_they_belong()
    {
        var image = Render("Showcase/MotionEffects");
        Assert.True(image.DistinctColours() > 40, $"only {image.DistinctColours()} colours: the frame looks blank");
        Assert.True(image.Fraction(Mint, region: (30, 170, 200, 200)) > 0.08, "no fountain of mint particles");
        Assert.True(image.Fraction(Mint, region: (300, 170, 220, 200)) < 0.01, "mint particles where the sparkles are");
        var sparkles = image.Fraction(Gold, region: (330, 250, 190, 140));
        // The sparkles are tiny: 0.5 % of 190 × 140 pixels is 133 pixels.
        Assert.True(sparkles > 0.005, $"no sparkles over the dark board ({sparkles:P1} gold)");
        Assert.True(image.Fraction(Navy, region: (40, 450, 460, 80)) > 0.1, "no thread across the middle");
        Assert.True(image.Fraction(Navy, region: (40, 560, 460, 60)) < 0.01, "the thread spills below its points");
        Assert.True(image.Fraction(Yellow, region: (100, 650, 340, 150)) > 0.06, "no yellow outline around the tool");
        // This rectangle lies inside the one above, so nearly all the yellow counted there must
        // come from the ring around the tool.
        Assert.True(image.Fraction(Yellow, region: (150, 690, 240, 70)) < 0.01, "the outline covers the tool");
        Assert.True(image.Fraction(Blue, region: (150, 690, 240, 70)) > 0.8, "no tool inside the outline");
    }

    [SkippableFact]
    public void A_blend_shape_at_0_50_and_100_bares_more_of_the_arm_each_time()
    {
        var image = Render("Showcase/MotionBlendShapes");
        // Three equal strips, one per arm from top to bottom, in the order 0, 50 and 100.
        double[] bare = [image.Fraction(Skin, region: (40, 235, 460, 60)), image.Fraction(Skin, region: (40, 450, 460, 60)), image.Fraction(Skin, region: (40, 705, 460, 60))];
        double[] covered = [image.Fraction(Blue, region: (40, 235, 460, 60)), image.Fraction(Blue, region: (40, 450, 460, 60)), image.Fraction(Blue, region: (40, 705, 460, 60))];
        var figures = $"skin {bare[0]:P0} / {bare[1]:P0} / {bare[2]:P0}, sleeve {covered[0]:P0} / {covered[1]:P0} / {covered[2]:P0}";
        // Each step must add over 15 points: with 20 % bare at 50, the arm at 100 needs more than
        // 35 %.
        Assert.True(bare[0] < 0.02 && bare[1] > 0.15 && bare[2] > bare[1] + 0.15, $"the arm is not bared step by step: {figures}");
        Assert.True(covered[0] > 0.6 && covered[1] > 0.35 && covered[2] > 0.2, $"a sleeve is missing: {figures}");
    }

    private PngImage Render(string scene) => _shots.Render(scene, frames: 90);

    private static bool Orange(byte r, byte g, byte b) => r > 200 && g is > 90 and < 190 && b < 140;
    private static bool Teal(byte r, byte g, byte b) => g > 110 && b > 100 && r < 120 && g > r + 40;
    /// <summary>
    /// Neither end of the tween passes: pure red lacks blue and pure blue lacks red, while their
    /// midpoint, about (128, 0, 128), fits.
    /// </summary>
    private static bool Purple(byte r, byte g, byte b) => r is > 120 and < 200 && b > 120 && g < 110;
    private static bool Mint(byte r, byte g, byte b) => g > 130 && g > r + 45 && b > 90 && g > b + 10;
    /// <summary>
    /// Dim sparkles count too, as (100, 80, 60) passes. The outline's Yellow would also match, so
    /// only the rectangle keeps the two apart.
    /// </summary>
    private static bool Gold(byte r, byte g, byte b) => r > 80 && r > b + 30 && g > b + 10;
    private static bool Navy(byte r, byte g, byte b) => r < 70 && g < 80 && b > 80 && b > r + 30;
    private static bool Yellow(byte r, byte g, byte b) => r > 220 && g > 170 && b < 90;
    private static bool Blue(byte r, byte g, byte b) => b > 180 && r < 110 && b > r + 80;
    /// <summary>
    /// The margins over blue reject white and grey, whose channels are equal.
    /// </summary>
    private static bool Skin(byte r, byte g, byte b) => r > 200 && g > 170 && b > 110 && r > b + 35 && g > b + 15;
}
