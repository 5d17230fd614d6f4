using WardDays.Platform.Services;
using WardDays.Testing;

namespace WardDays.PlayTests;

/// <summary>How a level ended, as the game told analytics: its first "complete" or "fail" progression event.</summary>
internal static class LevelOutcome
{
    public static AnalyticsEvent? Ended(TestHost game) =>
        game.Analytics.Events.Find(e => e is { Kind: "progression", What: nameof(ProgressionStatus.Complete) or nameof(ProgressionStatus.Fail) });
}
