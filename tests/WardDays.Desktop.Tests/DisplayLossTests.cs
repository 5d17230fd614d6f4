using System.Diagnostics;
using WardDays.Testing;

namespace WardDays.Desktop.Tests;

/// <summary>The X server going away mid-game (the session ends, the server dies) costs no progress: the game saves and quits.</summary>
public sealed class DisplayLossTests : IDisposable
{
    private const string Xvfb = "/usr/bin/Xvfb";
    private const int FirstDisplay = 300;

    private readonly string _folder = Directory.CreateTempSubdirectory("warddays-display-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void When_the_X_server_goes_away_the_game_saves_and_quits_with_status_1()
    {
        Skip.IfNot(File.Exists(Xvfb), $"no virtual X server ({Xvfb})");
        var data = Path.Combine(_folder, "data");
        var log = Path.Combine(data, "game.log");
        using var server = StartServer(out var display);
        Process? game = null;
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { GameProgram.ProgramPath(typeof(DisplayLossTests).Assembly), "--data-dir", data, "--autoplay", "--seed", "2" }) start.ArgumentList.Add(a);
            start.Environment["DISPLAY"] = $":{display}";
            game = Process.Start(start)!;
            var said = new System.Collections.Concurrent.ConcurrentQueue<string>();
            game.OutputDataReceived += (_, e) => said.Enqueue(e.Data ?? "");
            game.ErrorDataReceived += (_, e) => said.Enqueue(e.Data ?? "");
            game.BeginOutputReadLine();
            game.BeginErrorReadLine();
            var clock = Stopwatch.StartNew();
            while (!(File.Exists(log) && File.ReadAllText(log).Contains("Level started", StringComparison.Ordinal)))
            {
                Assert.False(game.HasExited, $"the game ended early with {(game.HasExited ? game.ExitCode : 0)}: {string.Join('\n', said)}");
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), "the game did not start a level in 60 s");
                Thread.Sleep(100);
            }

            server.Kill();

            Assert.True(game.WaitForExit(30_000), "the game did not quit after the X server went away");
            Assert.Equal(1, game.ExitCode);
            var text = File.ReadAllText(log);
            Assert.Contains("The connection to the X display was lost; saving and quitting.", text);
            Assert.Contains("Ward Days quitting.", text);
            Assert.Contains("\"IsFirstOpen\": 0", File.ReadAllText(Path.Combine(data, "save.json")));
        }
        finally
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit();
            // A killed server leaves its lock and socket behind, and each run would take one more display for good.
            File.Delete(LockOf(display));
            File.Delete($"/tmp/.X11-unix/X{display}");
            if (game is { HasExited: false }) game.Kill(entireProcessTree: true);
            game?.Dispose();
        }
    }

    private static string LockOf(int display) => $"/tmp/.X{display}-lock";

    /// <summary>A lock whose server is still running; one left by a server that has gone is free to take, as the X server itself takes it.</summary>
    private static bool HeldByARunningServer(int display)
    {
        var path = LockOf(display);
        if (!File.Exists(path)) return false;
        var text = File.ReadAllText(path).Trim();
        return !int.TryParse(text, out var pid) || Directory.Exists($"/proc/{pid}");
    }

    // A display number far above those xvfb-run takes (99 down), skipping any whose lock a running server holds.
    private static Process StartServer(out int display)
    {
        for (display = FirstDisplay; display < FirstDisplay + 100; display++)
        {
            if (HeldByARunningServer(display)) continue;
            var server = Process.Start(new ProcessStartInfo(Xvfb, [$":{display}", "-screen", "0", "800x1000x24", "-nolisten", "tcp"]) { RedirectStandardError = true })!;
            server.BeginErrorReadLine();
            var clock = Stopwatch.StartNew();
            while (!server.HasExited && !File.Exists($"/tmp/.X11-unix/X{display}") && clock.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(50);
            // Listening, and still there a moment later: the display is ours.
            Thread.Sleep(200);
            if (!server.HasExited) return server;
            server.Dispose();
        }
        throw new InvalidOperationException("no free display for a virtual X server");
    }
}
