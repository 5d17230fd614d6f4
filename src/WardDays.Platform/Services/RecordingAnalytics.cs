/*
 * Turns each analytics call into one AnalyticsEvent, appended to Events in call order. Remote
 * values live apart in a dictionary that only AnnounceRemoteConfig fills.
 */
namespace WardDays.Platform.Services;

/// <summary>The analytics test double: keeps every event in memory; remote values are whatever a test sets.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    private readonly Dictionary<string, string> _remote = new(StringComparer.Ordinal);

    public List<AnalyticsEvent> Events { get; } = [];

    /// <summary>
    /// Setting this directly raises no event.
    /// </summary>
    public bool IsRemoteConfigReady { get; set; }

    public event Action? RemoteConfigUpdated;

    public void ProgressionEvent(ProgressionStatus status, string progression1, string? progression2 = null, int? score = null) =>
        Events.Add(new AnalyticsEvent("progression", $"{status}", progression1, progression2, score, null));

    public void ResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId) =>
        Events.Add(new AnalyticsEvent("resource", $"{flow}", currency, $"{itemType}/{itemId}", null, amount));

    public void DesignEvent(string eventId) => Events.Add(new AnalyticsEvent("design", eventId, "", null, null, null));

    /// <summary>
    /// Does not look at IsRemoteConfigReady: a stored value is returned even while that is false.
    /// </summary>
    public string GetRemoteValue(string key, string defaultValue) => _remote.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>Sets remote values and announces them, as an answer from the service would.</summary>
    public void AnnounceRemoteConfig(bool ready, params (string Key, string Value)[] values)
    {
        IsRemoteConfigReady = ready;
        // Merges into earlier values, so keys not named here stay. Flag and values are set before
        // the event, so handlers already see the new state.
        foreach (var (key, value) in values) _remote[key] = value;
        RemoteConfigUpdated?.Invoke();
    }
}

/// <summary>
/// Score is filled only by progression events and Amount only by resource events; a design event
/// carries its ID in What.
/// </summary>
public sealed record AnalyticsEvent(string Kind, string What, string First, string? Second, int? Score, float? Amount);
