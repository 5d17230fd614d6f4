namespace WardDays.Platform.Services;

/// <summary>The analytics service: progression, resource and design events, and the remote configuration.</summary>
public interface IAnalytics
{
    void ProgressionEvent(ProgressionStatus status, string progression1, string? progression2 = null, int? score = null);

    void ResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId);

    void DesignEvent(string eventId);

    /// <summary>True once remote configuration has arrived and could be read.</summary>
    bool IsRemoteConfigReady { get; }

    string GetRemoteValue(string key, string defaultValue);

    /// <summary>Raised when remote configuration was updated (or found missing or broken: then not ready).</summary>
    event Action? RemoteConfigUpdated;
}

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}

public enum ResourceFlow
{
    Source,
    Sink,
}
