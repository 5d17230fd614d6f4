/*
 * Checks the stall watchdog against game time that the tests advance by hand, so no real waiting
 * is involved. One test leaves the map idle and follows the stall count, the warning text and the
 * reset by income. The other edits the live player record directly, in place of playing, and
 * checks how many finished patients are counted.
 */
using WardDays.Content;
using WardDays.Content.Reliability;
using WardDays.Content.Scenes;
using WardDays.Game.Economy;
using WardDays.Game.Vocabulary;
using WardDays.Testing;

namespace WardDays.PlayTests.Reliability;

/// <summary>The stall watchdog of unattended runs: it speaks up when nothing moves, says where, and keeps quiet otherwise.</summary>
public sealed class StallWatchdogTests : IDisposable
{
    private const float Span = 20f;

    private readonly TestHost _test = new(seed: 5);

    public StallWatchdogTests()
    {
        GameContent.Install(_test.Host);
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_map_nobody_plays_is_reported_once_per_span_with_the_scene_and_what_is_on_screen_and_money_resets_it()
    {
        var watchdog = StallWatchdog.Start(Span);
        GameContent.Start(MapScene.Name);
        // The span is 20 s: at 19 s nothing may be reported, and the next 2 s carry the clock past
        // it to 21 s.
        _test.Advance(Span - 1f);
        Assert.Equal(0, watchdog.Stalls);

        _test.Advance(2f);
        Assert.Equal(1, watchdog.Stalls);
        var warning = Assert.Single(_test.LogCapture.Warnings, w => w.Message.StartsWith(StallWatchdog.WarningStart, StringComparison.Ordinal)).Message;
        Assert.Contains($"for {Span:F0} s of game time", warning);
        Assert.Contains("Scene Map, day 1, patient 1, $650", warning);
        Assert.Contains("panels on screen", warning);

        // This reaches 41 s without progress, past the second span, so the new warning speaks of
        // 40 s.
        _test.Advance(Span);
        Assert.Equal(2, watchdog.Stalls);
        Assert.Contains(_test.LogCapture.Warnings, w => w.Message.Contains($"for {2 * Span:F0} s", StringComparison.Ordinal));

        // Money that comes in is progress: the count starts again.
        GameDataManager.Instance!.InCome(10, ResourceItemType.IdleReward);
        // The clock comes to 60 s here, where a third span would end had the income not restarted
        // the count; since the income only 19 s have passed.
        _test.Advance(Span - 1f);
        Assert.Equal(2, watchdog.Stalls);
        Assert.Equal(["Map"], watchdog.ScenesVisited);
    }

    [Fact]
    public void A_day_of_three_patients_counts_three_finished_and_the_move_to_the_next_day_counts_none()
    {
        var watchdog = StallWatchdog.Start(Span);
        GameContent.Start(MapScene.Name);
        var record = GameDataManager.PlayerInfo;
        // Lets the game run on the starting record before it is changed.
        _test.Advance(0.1f);
        // Going from patient 1 to 2, 3 and 4 makes three steps, each given time to be noticed; 4
        // stands for the third patient being done.
        for (var patient = 2; patient <= 4; patient++)
        {
            record.level = patient;
            _test.Advance(0.5f);
        }
        // Day and patient change with no frame between them, so the fall from 4 to 1 is seen
        // together with the new day.
        record.chapter += 1;
        record.level = 1;
        _test.Advance(0.5f);

        Assert.Equal(3, watchdog.LevelsFinished);
    }
}
