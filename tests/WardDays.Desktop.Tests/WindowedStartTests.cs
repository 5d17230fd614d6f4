using WardDays.Testing;

namespace WardDays.Desktop.Tests;

/// <summary>
/// The windowed game is set up on a worker thread while the window opens: a start that fails there still closes the
/// window, explains itself and exits with its status, and one that succeeds plays in the window it opened.
/// </summary>
public sealed class WindowedStartTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("warddays-windowed-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableTheory]
    [InlineData("scene", 2, "There is no scene \"Nowhere\"")]
    [InlineData("file", 2, "is a file, not a folder")]
    [InlineData("plays", 0, "Ready to play")]
    public void A_windowed_start_ends_the_way_its_setting_up_did(string start, int status, string said)
    {
        Skip.IfNot(GameProgram.CanOpenWindows, GameProgram.WhyNoWindows);
        var data = Path.Combine(_folder, "data");
        if (start == "file") File.WriteAllText(data, "my notes");
        string[] scene = start == "scene" ? ["--scene", "Nowhere"] : [];

        var result = GameProgram.Run(typeof(WindowedStartTests).Assembly, ["--data-dir", data, "--frames", "20", .. scene], window: true, timeout: TimeSpan.FromMinutes(2));

        Assert.True(result.ExitCode == status, result.ToString());
        Assert.Contains(said, result.Output + result.Errors);
    }
}
