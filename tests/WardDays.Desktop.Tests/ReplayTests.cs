using System.Text.Json;
using WardDays.Testing;

namespace WardDays.Desktop.Tests;

/// <summary>A headless run with a seed is a replay: the same seed ends in the same save however fast the machine ran it.</summary>
public sealed class ReplayTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("warddays-replay-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task Two_headless_runs_with_one_seed_end_with_the_same_money_progress_and_room_rewards()
    {
        // Run side by side, so the two go at different speeds; idle income must follow the game's time, not the machine's.
        var saves = await Task.WhenAll(Task.Run(() => Save("first")), Task.Run(() => Save("second")));

        Assert.Equal(saves[0], saves[1]);
        Assert.Contains("PlayerInfo_money", saves[0].Keys);
    }

    private Dictionary<string, string> Save(string name)
    {
        var data = Path.Combine(_folder, name);
        var result = GameProgram.Run(typeof(ReplayTests).Assembly, ["--headless", "--autoplay", "--fresh", "--seed", "11", "--frames", "12000", "--data-dir", data], window: false);
        Assert.True(result.ExitCode == 0, result.ToString());
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "save.json")));
        foreach (var table in save.RootElement.EnumerateObject())
        {
            if (table.Value.ValueKind != JsonValueKind.Object) continue;
            // The run's own start time is the one thing two runs cannot share.
            foreach (var entry in table.Value.EnumerateObject())
                if (!entry.Name.Contains("TickTime", StringComparison.Ordinal)) entries[entry.Name] = entry.Value.ToString();
        }
        return entries;
    }
}
