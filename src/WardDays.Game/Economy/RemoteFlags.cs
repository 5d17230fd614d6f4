using WardDays.Platform;
using WardDays.Platform.Services;

namespace WardDays.Game.Economy;

/// <summary>
/// Reads a remote feature flag as a boolean text ("true" or "false", any letter case, blanks around allowed). A value
/// that is not one leaves its flag as it was and is reported in the log with its key and value, once per value, however
/// many listeners read it.
/// </summary>
public static class RemoteFlags
{
    public static bool TryRead(IAnalytics analytics, string key, string defaultText, out bool value)
    {
        var text = analytics.GetRemoteValue(key, defaultText);
        if (bool.TryParse(text, out value)) return true;
        if (GameHost.Current.State<Reported>().values.Add((key, text)))
            Log.Warning($"The remote flag \"{key}\" is \"{text}\", which is neither true nor false; the flag keeps its value.");
        return false;
    }

    private sealed class Reported
    {
        public readonly HashSet<(string Key, string Value)> values = [];
    }
}
