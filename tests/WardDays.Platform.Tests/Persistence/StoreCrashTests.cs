using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using WardDays.Platform.Persistence;
using Xunit.Abstractions;

namespace WardDays.Platform.Tests.Persistence;

/// <summary>
/// Kills a process that saves state after state (WardDays.StoreCrashWriter: in state N every key holds N) at random
/// moments, and checks after every kill that the save loads cleanly and holds one whole state: the last one the
/// writer finished, or the one it was writing. Several folders run side by side to keep the test short.
/// </summary>
public sealed class StoreCrashTests(ITestOutputHelper output)
{
    private const int Lanes = 4;
    private const int KillsPerLane = 75;
    private const int KeyCount = 4000;
    private const int MaxKillDelayMilliseconds = 20;

    [Fact]
    public async Task AKillAtAnyMomentLeavesTheLastSaveOrTheNextNeverAMixture()
    {
        var writer = CrashWriterPath();
        var clock = Stopwatch.StartNew();
        var lanes = new Task<LaneResult>[Lanes];
        for (var i = 0; i < Lanes; i++)
        {
            var seed = i;
            lanes[i] = Task.Factory.StartNew(() => RunLane(writer, seed), TaskCreationOptions.LongRunning);
        }
        var results = await Task.WhenAll(lanes);

        var kills = results.Sum(l => l.Kills);
        var duringWrite = results.Sum(l => l.DuringWrite);
        var beforeAcknowledged = results.Sum(l => l.NewerThanAcknowledged);
        var saves = results.Sum(l => l.LastState);
        output.WriteLine(
            $"{kills} kills in {clock.Elapsed.TotalSeconds:F1} s over {Lanes} folders, {saves} saves of {KeyCount} keys in all; " +
            $"{duringWrite} kills found an unfinished temporary file, {beforeAcknowledged} found a save the writer had not yet reported.");
        Assert.True(kills >= 200);
        // The test proves little unless some of the kills land while a save is being written.
        Assert.True(duringWrite >= kills / 10, $"only {duringWrite} of {kills} kills landed during a write");
    }

    private static LaneResult RunLane(string writer, int seed)
    {
        using var folder = new SaveFolder();
        var random = new Random(seed);
        var result = new LaneResult();
        for (var kill = 0; kill < KillsPerLane; kill++)
        {
            var acknowledged = RunAndKill(writer, folder.Folder, result.LastState, random.Next(MaxKillDelayMilliseconds));
            if (File.Exists(folder.TemporaryPath)) result.DuringWrite++;

            var entries = folder.Open().Snapshot();
            Assert.Empty(folder.Warnings);
            Assert.Equal([FileKeyValueStore.FileName], folder.FileNames());
            var state = WholeState(entries, kill);
            Assert.True(state == acknowledged || state == acknowledged + 1,
                $"kill {kill}: the save holds state {state}, but the writer had finished state {acknowledged}");
            if (state == acknowledged + 1) result.NewerThanAcknowledged++;
            result.LastState = state;
            result.Kills++;
        }
        return result;
    }

    /// <summary>Starts the writer, kills it a while after its first save, and gives the last state it reported saved.</summary>
    private static int RunAndKill(string writer, string folder, int startState, int delayMilliseconds)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add(KeyCount.ToString(CultureInfo.InvariantCulture));
        using var process = Process.Start(start)!;
        var acknowledged = startState + 1;
        try
        {
            var first = process.StandardOutput.ReadLine();
            var ready = process.StandardOutput.ReadLine();
            if (first != acknowledged.ToString(CultureInfo.InvariantCulture) || ready != "ready")
            {
                process.Kill();
                process.WaitForExit();
                Assert.Fail($"the writer did not start as it should: {first} / {ready}\n{process.StandardError.ReadToEnd()}");
            }
            Thread.Sleep(delayMilliseconds);
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }

        while (process.StandardOutput.ReadLine() is { } line)
        {
            // Anything but the next state number is something the writer logged, such as a warning about the save.
            Assert.Equal((acknowledged + 1).ToString(CultureInfo.InvariantCulture), line);
            acknowledged++;
        }
        Assert.Equal("", process.StandardError.ReadToEnd());
        return acknowledged;
    }

    private static int WholeState(IReadOnlyList<KeyValuePair<string, StoredValue>> entries, int kill)
    {
        Assert.Equal(KeyCount, entries.Count);
        var state = entries[0].Value.Int;
        foreach (var (key, value) in entries)
            Assert.True(value == StoredValue.Of(state), $"kill {kill}: {key} holds {value} in a save of state {state}");
        return state;
    }

    private static string CrashWriterPath()
    {
        var path = typeof(StoreCrashTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "StoreCrashWriter").Value!;
        Assert.True(File.Exists(path), $"the crash writer was not built at {path}");
        return path;
    }

    private sealed class LaneResult
    {
        public int Kills { get; set; }
        public int DuringWrite { get; set; }
        public int NewerThanAcknowledged { get; set; }
        public int LastState { get; set; }
    }
}
