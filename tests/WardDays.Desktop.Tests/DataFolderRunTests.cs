/*
 * Runs the game as a separate headless process on a data path that the test has prepared, then
 * judges it by its exit status, its output and the files it leaves. RunHeadless serves runs that
 * end by themselves, while StartForever leaves a copy going, which WaitFor watches through its
 * files and Signal tells to quit. xUnit makes a new instance for each test case, so the temporary
 * folder and the list of running copies are not shared, and Dispose clears both afterwards.
 */
using System.Diagnostics;
using WardDays.Testing;

namespace WardDays.Desktop.Tests;

/// <summary>
/// The real program against data folders that cannot be used, a second copy of itself, and being told to quit: a clear
/// message and status instead of a crash, the data left as it was, and the progress saved on the way out.
/// </summary>
public sealed class DataFolderRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("warddays-folder-").FullName;
    private readonly List<Process> _running = [];

    // A copy started to run until told to quit is ended here too, so a failed assertion never leaves it running for ever.
    public void Dispose()
    {
        // Kill does not wait for the process to be gone, so WaitForExit follows it; the folder is
        // deleted only after every copy has ended and can no longer write there.
        foreach (var process in _running)
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
            process.Dispose();
        }
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Only the parent folder exists at first. Each test decides whether this path becomes a file,
    /// a folder or a mounted disk, or is left for the game to make.
    /// </summary>
    private string Data => Path.Combine(_folder, "data");
    private string Save => Path.Combine(Data, "save.json");
    private string GameLog => Path.Combine(Data, "game.log");

    private GameProgram.Result RunHeadless(params string[] extra) =>
        GameProgram.Run(typeof(DataFolderRunTests).Assembly, ["--headless", "--data-dir", Data, .. extra], window: false);

    [Fact]
    public void A_data_folder_that_is_a_file_is_explained_with_status_2_and_the_file_is_left_alone()
    {
        File.WriteAllText(Data, "my notes");

        var result = RunHeadless("--frames", "10");

        Assert.True(result.ExitCode == 2, result.ToString());
        Assert.Contains($"The data folder {Data} is a file, not a folder.", result.Errors);
        Assert.Equal("my notes", File.ReadAllText(Data));
    }

    [Fact]
    public void A_data_folder_inside_a_file_cannot_be_made_and_is_explained_with_status_2()
    {
        File.WriteAllText(Data, "my notes");

        // Calls GameProgram directly because RunHeadless always passes Data itself, and here the
        // folder asked for lies beneath a file.
        var result = GameProgram.Run(typeof(DataFolderRunTests).Assembly, ["--headless", "--frames", "10", "--data-dir", Path.Combine(Data, "inner")], window: false);

        Assert.True(result.ExitCode == 2, result.ToString());
        Assert.Contains("cannot be made", result.Errors);
    }

    [Fact]
    public void A_game_log_that_is_a_folder_is_reported_once_and_the_game_plays_and_saves()
    {
        // Makes the data folder too, and a folder in the log's place cannot be opened as a file.
        Directory.CreateDirectory(GameLog);

        var result = RunHeadless("--frames", "600");

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Single(result.Output.Split('\n'), line => line.Contains($"The log {GameLog} cannot be opened", StringComparison.Ordinal));
        Assert.True(File.Exists(Save));
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_says_it_is_in_use_exits_with_status_1_and_leaves_the_data_alone_and_the_first_saves_on_SIGTERM()
    {
        var first = StartForever();
        // && binds tighter than ||, so the wait ends when the save exists and the main scene is
        // logged, or as soon as the copy exits. The next assertion tells the two apart, so an
        // early exit fails at once instead of after the 30 s limit.
        WaitFor(() => File.Exists(Save) && File.ReadAllText(GameLog).Contains("Scene \"MainScene\" loaded", StringComparison.Ordinal) || first.HasExited);
        Assert.False(first.HasExited, "the first copy stopped");
        // Taken before the second copy starts, to compare with the folder afterwards.
        var files = FileNames();

        var second = RunHeadless("--frames", "600", "--fresh");

        Assert.True(second.ExitCode == 1, second.ToString());
        Assert.Contains($"The data folder {Data} is in use by another running game.", second.Errors);
        // The second copy neither moved the save aside for its fresh start, nor wrote to the log, nor left a file.
        Assert.Equal(files, FileNames());
        // A single start line means that the log holds the first copy's start only.
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(GameLog), "Ward Days starting"));

        Signal(first, "TERM");
        Assert.True(first.WaitForExit(20_000), "SIGTERM did not end the game");
        Assert.Equal(0, first.ExitCode);
        var log = File.ReadAllText(GameLog);
        Assert.Contains("Asked to quit by SIGTERM.", log);
        Assert.Contains("Ward Days quitting.", log);
    }

    [Theory]
    [InlineData("HUP", "SIGHUP")]
    [InlineData("INT", "SIGINT")]
    public void A_hang_up_or_an_interrupt_quits_the_way_Esc_does_saving_first(string signal, string name)
    {
        var game = StartForever();
        WaitFor(() => File.Exists(GameLog) && File.ReadAllText(GameLog).Contains("Scene \"MainScene\" loaded", StringComparison.Ordinal) || game.HasExited);

        // Sent only after the main scene is logged, so the signal meets a game that is up and not
        // one still starting.
        Signal(game, signal);

        Assert.True(game.WaitForExit(20_000), $"{name} did not end the game");
        Assert.Equal(0, game.ExitCode);
        var log = File.ReadAllText(GameLog);
        Assert.Contains($"Asked to quit by {name}.", log);
        Assert.Contains("Ward Days quitting.", log);
        Assert.Contains("\"PlayerInfo_money\"", File.ReadAllText(Save));
    }

    [Fact]
    public void Fresh_starts_in_the_same_second_keep_every_earlier_save()
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(Save, """{ "version": 1, "ints": { "playerCurrentChapter": 7 } }""");
        // Copies set aside by earlier fresh starts in the seconds around this one: none may be overwritten.
        var now = DateTime.Now;
        // Both ends count, so this writes 33 files, one for each second: at 12:00:00 the stamps
        // run from 115958 to 120030. A fresh start within those 30 seconds finds the name for its
        // own second already taken.
        for (var s = -2; s <= 30; s++) File.WriteAllText($"{Save}.before-fresh-{now.AddSeconds(s):yyyyMMdd-HHmmss}", "earlier");

        var result = RunHeadless("--frames", "10", "--fresh");

        Assert.True(result.ExitCode == 0, result.ToString());
        var asides = Directory.GetFiles(Data, "save.json.before-fresh-*");
        // The 33 earlier copies plus the save this run set aside. The next two checks show that
        // the save kept its content and that no earlier copy was overwritten.
        Assert.Equal(34, asides.Length);
        Assert.Single(asides, f => File.ReadAllText(f).Contains("\"playerCurrentChapter\": 7", StringComparison.Ordinal));
        Assert.Equal(33, asides.Count(f => File.ReadAllText(f) == "earlier"));
    }

    [SkippableFact]
    public void A_read_only_data_folder_is_explained_with_status_1()
    {
        // Mount gives null where no disk can be mounted, and the test is then skipped. The using
        // lets go of the disk when the test ends, before Dispose deletes the folder around it.
        using var disk = SmallDisk.Mount(Data, readOnly: true);
        Skip.If(disk is null, SmallDisk.WhyNot);

        var result = RunHeadless("--frames", "10");

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.Contains($"The data folder {Data} cannot be written", result.Errors);
    }

    [SkippableFact]
    public void On_a_full_disk_the_player_is_told_progress_cannot_be_saved_and_quitting_is_clean()
    {
        using var disk = SmallDisk.Mount(Data, readOnly: false);
        Skip.If(disk is null, SmallDisk.WhyNot);
        // Filled before the game starts, so the run meets a full disk from its first save on.
        disk!.Fill();

        var result = RunHeadless("--frames", "3000", "--autoplay", "--seed", "4");

        // Status 3: the game ran to the end and quit normally, with the failed save logged as an error.
        Assert.True(result.ExitCode == 3, result.ToString());
        Assert.Contains("Progress cannot be saved: disk full", result.Errors);
        Assert.Single(result.Errors.Split('\n'), l => l.Contains("ERROR The save could not be written", StringComparison.Ordinal));
    }

    /// <summary>
    /// Passes no --frames, so the copy runs until it is signalled or killed.
    /// </summary>
    private Process StartForever()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { GameProgram.ProgramPath(typeof(DataFolderRunTests).Assembly), "--headless", "--data-dir", Data, "--seed", "3" }) start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        // Listed straight after the start, so Dispose can end it whatever fails later.
        _running.Add(process);
        // The empty handlers throw the output away, but it must be read: a redirected pipe that
        // nobody empties fills up and blocks the game on its next write.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>
    /// Uses the system's kill command, so it needs a Unix-like system. It waits for kill to finish,
    /// not for the game, whose end the caller awaits.
    /// </summary>
    private static void Signal(Process process, string signal)
    {
        using var kill = Process.Start("kill", ["-" + signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    private static void WaitFor(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        // The condition is tried before the first pause, so one that already holds returns at
        // once; otherwise it is tried about every 50 ms.
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(30)) throw new TimeoutException("the game did not get there in 30 s");
            Thread.Sleep(50);
        }
    }

    // The running copy's save in the making (save.json.tmp) comes and goes with every autosave; it is not a file of the folder.
    private string[] FileNames() => [.. Directory.GetFiles(Data).Select(Path.GetFileName).Where(n => !n!.EndsWith(".tmp", StringComparison.Ordinal)).Order(StringComparer.Ordinal)!];
}
