using System.Text.RegularExpressions;
using WardDays.Testing;

namespace WardDays.Desktop.Tests;

/// <summary>
/// Every scene at rest, run in the window the way the scene figures measure it: once its load and first events are
/// over, its frames allocate nothing — a frame that does (a label's new string, a layout made anew, a list grown
/// each time) would show in these figures long before a player felt the collections. The autosave every few seconds
/// is a disk write and is counted apart by the program.
/// </summary>
public sealed class SteadyFrameTests : IDisposable
{
    private const int Warmup = 400;
    private const int Frames = 240;

    private readonly string _folder = Directory.CreateTempSubdirectory("warddays-steady-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableTheory]
    [InlineData("title", "--scene Showcase/ShellTitle")]
    [InlineData("level", "--fresh --scene MainScene")]
    [InlineData("map-day1", "--fresh --scene Map")]
    [InlineData("map-late", "--scene Map")]
    public void A_scene_at_rest_allocates_nothing_in_its_frames(string scene, string arguments)
    {
        Skip.IfNot(GameProgram.CanOpenWindows, GameProgram.WhyNoWindows);
        var data = Path.Combine(_folder, scene);
        Directory.CreateDirectory(data);
        if (scene == "map-late") File.Copy(LateMapSave, Path.Combine(data, "save.json"));

        var result = GameProgram.Run(typeof(SteadyFrameTests).Assembly,
            [.. arguments.Split(' '), "--data-dir", data, "--seed", "5", "--warmup", Warmup.ToString(), "--frames", Frames.ToString()], window: true);

        Assert.True(result.ExitCode == 0, result.ToString());
        var allocated = Regex.Match(result.Output, @"allocated: ([\d.]+) B/frame  most in a frame: (\d+) B  frames allocating: (\d+) of (\d+)");
        Assert.True(allocated.Success, result.ToString());
        Assert.True(allocated.Groups[3].Value == "0", $"{scene}: {allocated.Groups[3].Value} of {Frames} steady frames allocated, up to {allocated.Groups[2].Value} B");
    }

    /// <summary>A save from day 24 with every room open, as the scene figures use it.</summary>
    private static string LateMapSave => typeof(SteadyFrameTests).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), false)
        .Cast<System.Reflection.AssemblyMetadataAttribute>().First(a => a.Key == "LateMapSave").Value!;
}
