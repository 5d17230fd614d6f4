using WardDays.Content;
using WardDays.Content.Bots;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Platform.Persistence;
using WardDays.Platform.Scenes;
using WardDays.Testing;

namespace WardDays.PlayTests;

/// <summary>
/// Two games in one process, stepped in turn on one thread, each played by its own bot: each plays exactly as it does
/// alone, because the state the game's static facades reach (the record, the catalogue and the level being played, its
/// task list, the managers, the installed modules) belongs to the host that runs it.
/// </summary>
public sealed class TwoHostsPlayTests
{
    /// <summary>Long enough for the new player's first patient and the returning player's trip from the map into a level.</summary>
    private const int Frames = 2400;

    [Fact]
    public void Two_hosts_stepped_in_turn_each_play_their_game_as_they_play_it_alone()
    {
        string newAlone, returningAlone;
        using (var game = NewPlayer()) newAlone = Run(game);
        using (var game = ReturningPlayer()) returningAlone = Run(game);

        using var first = NewPlayer();
        using var second = ReturningPlayer();
        for (var frame = 0; frame < Frames; frame++)
        {
            first.Step();
            second.Step();
        }

        Assert.Equal(newAlone, Outcome(first));
        Assert.Equal(returningAlone, Outcome(second));
        first.Host.MakeCurrent();
        var firstLevel = LevelManager.CurrentLevel;
        var firstRecord = GameDataManager.PlayerInfo;
        second.Host.MakeCurrent();
        Assert.NotSame(firstLevel, LevelManager.CurrentLevel);
        Assert.NotSame(firstRecord, GameDataManager.PlayerInfo);
        Assert.Contains("Level ended", newAlone);
        Assert.Contains("Level started", returningAlone);
    }

    private static TestHost NewPlayer() => Started(new TestHost(seed: 3));

    private static TestHost ReturningPlayer()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("IsFirstOpen", 0);
        store.SetInt("PlayerInfo_room_Emergency", 1);
        store.SetInt("playerCurrentChapter", 2);
        return Started(new TestHost(seed: 8, store: store));
    }

    private static TestHost Started(TestHost game)
    {
        GameContent.Install(game.Host);
        Bot.Start(game.Input, BotStyle.Careful);
        SceneManager.LoadScene(GameContent.FirstScene);
        return game;
    }

    private static string Run(TestHost game)
    {
        game.Step(Frames);
        return Outcome(game);
    }

    /// <summary>What a game did (its log, frame by frame) and what it saved.</summary>
    private static string Outcome(TestHost game)
    {
        var log = string.Join("\n", game.LogCapture.Entries.Select(e => $"{e.Frame} {e.Message}"));
        var saved = string.Join("\n", ((MemoryKeyValueStore)game.Store).Snapshot().Select(e => $"{e.Key}={e.Value}"));
        return $"{log}\n--- saved ---\n{saved}";
    }
}
