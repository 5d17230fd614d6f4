/*
 * Covers the program from the outside in three ways: a picture of the title screen, the exit
 * status and error text when it cannot start as asked, and the figures a headless run prints. Only
 * the title test draws through `_shots.Render`; the others start the program as a child process
 * and use `_shots` just for a data directory. Exit status 1 stands for no window and 2 for a bad
 * option, and the tests keep the two apart.
 */
using WardDays.Testing;

namespace WardDays.Desktop.Tests;

/// <summary>Starts the real program in a window and looks at what it drew.</summary>
public sealed class RenderSmokeTests : IDisposable
{
    private readonly WindowShots _shots = new(typeof(RenderSmokeTests));

    public void Dispose() => _shots.Dispose();

    [SkippableFact]
    public void The_title_screen_shows_the_lit_hospital_and_the_title()
    {
        // The start-up moves on as soon as its managers are up, so the title is on screen in the first frame only.
        var image = _shots.Render(scene: null, frames: 1, seed: 7, name: "title");

        Assert.True(image.DistinctColours() > 40, $"only {image.DistinctColours()} colours: the frame looks blank");
        // Sky above, the building's white walls and lit teal trim in the middle, the white title letters at the top.
        Assert.True(image.Fraction(Sky, region: (0, 0, 540, 120)) > 0.6, "no sky at the top");
        Assert.True(image.Fraction(WhiteWall, region: (60, 380, 420, 200)) > 0.15, "no lit white walls in the middle");
        Assert.True(image.Fraction(Teal, region: (0, 330, 540, 250)) > 0.02, "no teal trim");
        // The letters are found with the wall's predicate, so place alone tells them apart: this
        // band ends at y 220, well above the wall rectangle that starts at y 380.
        Assert.True(image.Fraction(WhiteWall, region: (60, 150, 420, 70)) > 0.2, "no title letters");
        // The directory name has to match the `name` given to `Render` above, as that is the run
        // whose log is read.
        Assert.Contains("Scene \"Intro\" loaded", File.ReadAllText(Path.Combine(_shots.DataDirectory("title"), "game.log")));
    }

    [Fact]
    public void Without_a_display_the_program_says_so_and_exits_with_status_1()
    {
        var start = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(GameProgram.ProgramPath(typeof(RenderSmokeTests).Assembly));
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(_shots.DataDirectory("data"));
        // Both variables are emptied, for X11 and for Wayland, so the child finds no display even
        // on a desktop machine. That is why this test needs no skip.
        start.Environment["DISPLAY"] = "";
        start.Environment["WAYLAND_DISPLAY"] = "";
        using var process = System.Diagnostics.Process.Start(start)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(1, process.ExitCode);
        Assert.Contains("cannot open a window", errors);
    }

    [Theory]
    [InlineData("--frames", "many", "--frames takes a whole number")]
    [InlineData("--window", "big", "--window takes WIDTHxHEIGHT")]
    [InlineData("--bogus", "", "Unknown option --bogus")]
    [InlineData("--render-scale", "2", "--render-scale takes auto or a number from 0.5 to 1")]
    [InlineData("--scene", "Nowhere", "There is no scene \"Nowhere\"")]
    [InlineData("--level", "Nowhere", "--level Nowhere: there is no level kind \"Nowhere\"; the kinds built are IntramuscularInjection")]
    [InlineData("--level", "Orthopaedics", "--level Orthopaedics: Orthopaedics is not built yet; the kinds built are IntramuscularInjection")]
    [InlineData("--autoplay", "sloppy", "--autoplay plays careful (the default) or hasty, not \"sloppy\"")]
    public void A_bad_option_is_explained_and_exits_with_status_2(string option, string value, string message)
    {
        // An empty value sends the option alone, as with `--bogus`. Otherwise the bad pair comes
        // first and a one-frame headless run follows, so an option wrongly accepted ends quickly
        // with another status instead of playing on. For `--frames many` the list therefore holds
        // `--frames` twice, the bad one first.
        string[] args = value.Length == 0 ? [option] : [option, value, "--headless", "--frames", "1", "--data-dir", _shots.DataDirectory("data")];
        var result = GameProgram.Run(typeof(RenderSmokeTests).Assembly, args, window: false);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains(message, result.Errors);
    }

    [Fact]
    public void A_headless_run_steps_the_frames_asked_for_and_prints_the_figures()
    {
        var result = GameProgram.Run(typeof(RenderSmokeTests).Assembly, ["--headless", "--frames", "300", "--data-dir", _shots.DataDirectory("data")], window: false);
        Assert.True(result.ExitCode == 0, result.ToString());
        // The times differ from machine to machine, so only their form is checked; the frame count
        // must be exactly the 300 asked for.
        Assert.Matches(@"frames: 300\s+mean: [\d.]+ ms\s+p99: [\d.]+ ms", result.Output);
        Assert.True(File.Exists(Path.Combine(_shots.DataDirectory("data"), "save.json")) || File.Exists(Path.Combine(_shots.DataDirectory("data"), "game.log")));
    }

    private static bool Sky(byte r, byte g, byte b) => b > 200 && g > 170 && r > 120 && r < 200;
    private static bool WhiteWall(byte r, byte g, byte b) => r > 220 && g > 215 && b > 205;
    /// <summary>
    /// Green must lead red by more than 40: (100, 180, 160) passes, while the greyish (130, 150,
    /// 140) fails because 150 is not above 170.
    /// </summary>
    private static bool Teal(byte r, byte g, byte b) => g > 140 && b > 120 && r < 140 && g > r + 40;
}
