using WardDays.Testing;

namespace WardDays.Desktop.Tests;

/// <summary>Renders the interface shell's showcases in a real window and checks what is where in the pictures.</summary>
public sealed class ShellVisualTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("warddays-shell-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void The_tutorial_hand_circles_over_the_forearm_under_its_instruction()
    {
        var early = Render("Showcase/ShellTutorial", frames: 90);
        var later = Render("Showcase/ShellTutorial", frames: 110);
        var around = (60, 420, 340, 420);
        foreach (var image in new[] { early, later })
        {
            Assert.True(image.Fraction(Paper, region: (60, 130, 420, 60)) > 0.6, "no instruction pill at the top");
            Assert.True(image.Fraction(Ink, region: (140, 145, 260, 35)) > 0.05, "no words in the pill");
            Assert.True(image.Fraction(Ink, region: around) > 0.01, "no outlined hand over the forearm");
            Assert.True(image.Fraction(Trim, region: around) > 0.005, "no coat cuff on the hand");
        }
        var (x1, y1) = Centre(early, Ink, around);
        var (x2, y2) = Centre(later, Ink, around);
        var moved = Math.Sqrt((x1 - x2) * (x1 - x2) + (y1 - y2) * (y1 - y2));
        Assert.True(moved > 12, $"the hand did not move between the two pictures ({moved:0.0} px)");
        Assert.True(early.Fraction(Ink, region: (0, 220, 540, 180)) < 0.002, "dark strokes far from the spot");
    }

    [SkippableFact]
    public void The_loading_cover_hides_the_room_behind_the_hospital_badge()
    {
        var image = Render("Showcase/ShellLoading", frames: 30);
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
        Assert.True(after > before * 1.02, $"the fluid look is not glossier: mean brightness {before:0.0} → {after:0.0}");
        Assert.True(Brightness(glossy, (0, 0, 540, 960)) < Brightness(plain, (0, 0, 540, 960)) * 1.2, "the fluid look washes the whole picture out");
    }

    private PngImage Render(string scene, int frames)
    {
        Skip.IfNot(GameProgram.CanOpenWindows, GameProgram.WhyNoWindows);
        var name = $"{scene.Replace('/', '-')}-{frames}";
        var shot = Path.Combine(_folder, $"{name}.png");
        var result = GameProgram.Run(typeof(ShellVisualTests).Assembly, ["--scene", scene, "--frames", frames.ToString(), "--screenshot", shot, "--data-dir", Path.Combine(_folder, name), "--seed", "5"], window: true);
        Assert.True(result.ExitCode == 0, result.ToString());
        var image = PngImage.Load(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        return image;
    }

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
    private static bool Ink(byte r, byte g, byte b) => r < 70 && g < 85 && b < 110 && b > r;
    private static bool Trim(byte r, byte g, byte b) => g > 150 && b > 140 && r < 120 && g > r + 50;
    private static bool Red(byte r, byte g, byte b) => r > 200 && g < 110 && b < 110;
}
