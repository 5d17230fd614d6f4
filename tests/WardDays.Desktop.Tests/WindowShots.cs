using WardDays.Testing;

namespace WardDays.Desktop.Tests;

/// <summary>
/// Runs the real program in a window under a virtual X server for a number of frames and loads the picture of the last
/// one. Each shot gets its own data folder (named after the shot) in a temporary folder that goes with the helper.
/// </summary>
public sealed class WindowShots : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    private readonly Type _test;

    public WindowShots(Type test)
    {
        _test = test;
        Folder = Directory.CreateTempSubdirectory($"warddays-{test.Name}-").FullName;
    }

    public string Folder { get; }

    /// <summary>What the program printed in the last shot (its frame statistics among it).</summary>
    public string LastOutput { get; private set; } = "";

    /// <summary>The data folder of the shot called <paramref name="name"/>: its game.log and save.json.</summary>
    public string DataDirectory(string name) => Path.Combine(Folder, name);

    /// <summary>
    /// The last of <paramref name="frames"/> frames of <paramref name="scene"/> (the title when null), at 540 × 960; the
    /// test skips itself when there is no virtual X server and fails when the program does.
    /// </summary>
    public PngImage Render(string? scene, int frames, int seed = 5, string? name = null)
    {
        Skip.IfNot(GameProgram.CanOpenWindows, GameProgram.WhyNoWindows);
        name ??= $"{(scene ?? "title").Replace('/', '-')}-{frames}";
        var shot = Path.Combine(Folder, $"{name}.png");
        List<string> arguments = ["--frames", frames.ToString(), "--screenshot", shot, "--data-dir", DataDirectory(name), "--seed", seed.ToString()];
        if (scene is not null) arguments.InsertRange(0, ["--scene", scene]);
        var result = GameProgram.Run(_test.Assembly, arguments, window: true);
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains($"frames: {frames} ", result.Output);
        LastOutput = result.Output;
        var image = PngImage.Load(shot);
        Assert.Equal((Width, Height), (image.Width, image.Height));
        return image;
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
