using System.Globalization;
using System.Text.Json;

namespace WardDays.Platform.Services;

/// <summary>
/// The analytics service of the desktop game. Every event is appended to <c>analytics.jsonl</c> in the data folder
/// as one JSON object per line, with the local time it happened, and handed to the operating system at once, so a
/// crash of the game loses none of them. Remote configuration is the build's own values (<c>builtIn</c>) with those
/// of <c>remote-config.json</c> in the same folder laid over them, announced a moment after start-up, as a network
/// answer would be. Without built-in values an absent file means "not ready", a broken one a warning and "not ready";
/// with them, the built-in values alone stand in for an absent or broken file. If the log cannot be written the game
/// goes on without it, after one warning.
/// </summary>
public sealed class FileAnalytics : IAnalytics, IDisposable
{
    public const string LogFileName = "analytics.jsonl";

    /// <summary>Seconds of unscaled time from start-up to the remote configuration's answer.</summary>
    public const float RemoteConfigDelay = 0.5f;

    private readonly string _dataDirectory;
    private readonly IWallClock _clock;
    private readonly IReadOnlyDictionary<string, string> _builtIn;
    private readonly MemoryStream _line = new(256);
    private readonly Utf8JsonWriter _json;
    private Dictionary<string, string> _remote = new(StringComparer.Ordinal);
    private FileStream? _file;
    private bool _broken;

    public FileAnalytics(string dataDirectory, IWallClock clock, IReadOnlyDictionary<string, string>? builtIn = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDirectory);
        ArgumentNullException.ThrowIfNull(clock);
        _dataDirectory = Path.GetFullPath(dataDirectory);
        _clock = clock;
        _builtIn = builtIn ?? new Dictionary<string, string>();
        LogPath = Path.Combine(_dataDirectory, LogFileName);
        _json = new Utf8JsonWriter(_line);
    }

    public string LogPath { get; }

    public bool IsRemoteConfigReady { get; private set; }

    public event Action? RemoteConfigUpdated;

    /// <summary>Starts the service in <paramref name="host"/>: the remote configuration is read and announced shortly.</summary>
    public void Attach(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        ServiceClock.For(host).After(RemoteConfigDelay, AnnounceRemoteConfig);
        host.Quitting += Flush;
    }

    public void ProgressionEvent(ProgressionStatus status, string progression1, string? progression2 = null, int? score = null)
    {
        var json = Begin("progression");
        json.WriteString("status", status.ToString());
        json.WriteString("progression1", progression1);
        if (progression2 is not null) json.WriteString("progression2", progression2);
        if (score is { } s) json.WriteNumber("score", s);
        End(json);
    }

    public void ResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId)
    {
        var json = Begin("resource");
        json.WriteString("flow", flow.ToString());
        json.WriteString("currency", currency);
        json.WriteNumber("amount", amount);
        json.WriteString("itemType", itemType);
        json.WriteString("itemId", itemId);
        End(json);
    }

    public void DesignEvent(string eventId)
    {
        var json = Begin("design");
        json.WriteString("eventId", eventId);
        End(json);
    }

    public string GetRemoteValue(string key, string defaultValue) => _remote.TryGetValue(key, out var value) ? value : defaultValue;

    public void Flush()
    {
        try
        {
            _file?.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GiveUp(e);
        }
    }

    public void Dispose()
    {
        Flush();
        Close();
        _json.Dispose();
    }

    private void AnnounceRemoteConfig()
    {
        var read = RemoteConfigFile.TryRead(_dataDirectory, out var values, out var problem);
        _remote = new Dictionary<string, string>(_builtIn, StringComparer.Ordinal);
        if (read)
            foreach (var (key, value) in values) _remote[key] = value;
        var hasBuiltIn = _builtIn.Count > 0;
        IsRemoteConfigReady = read || hasBuiltIn;
        if (problem is not null) Log.Warning($"Remote configuration is not available: {problem}{(hasBuiltIn ? " The game's built-in values apply." : "")}");
        else if (read) Log.Info($"Remote configuration: {Count(values.Count)} from {RemoteConfigFile.FileName}{(hasBuiltIn ? ", laid over the game's built-in values" : "")}.");
        else if (hasBuiltIn) Log.Info($"Remote configuration: the game's built-in {Count(_builtIn.Count)}; no {RemoteConfigFile.FileName} changes them.");
        else Log.Info($"Remote configuration: no {RemoteConfigFile.FileName}; the game's own settings apply.");
        RemoteConfigUpdated?.Invoke();
    }

    private static string Count(int values) => $"{values} {(values == 1 ? "value" : "values")}";

    private Utf8JsonWriter Begin(string kind)
    {
        _line.SetLength(0);
        _json.Reset(_line);
        _json.WriteStartObject();
        _json.WriteString("time", new DateTime(_clock.LocalTicks).ToString("yyyy-MM-ddTHH:mm:ss.fff", CultureInfo.InvariantCulture));
        _json.WriteString("kind", kind);
        return _json;
    }

    private void End(Utf8JsonWriter json)
    {
        json.WriteEndObject();
        json.Flush();
        _line.WriteByte((byte)'\n');
        if (_broken) return;
        try
        {
            _file ??= Open();
            _file.Write(_line.GetBuffer(), 0, (int)_line.Length);
            _file.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GiveUp(e);
        }
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(_dataDirectory);
        // Unbuffered: each event is one write, and a line the disk refused is not held to be refused again at close.
        return new FileStream(LogPath, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 1);
    }

    private void GiveUp(Exception e)
    {
        if (_broken) return;
        _broken = true;
        Log.Warning($"Analytics events can no longer be written to {LogPath} ({e.Message}); the game goes on without them.");
        Close();
    }

    private void Close()
    {
        var file = _file;
        _file = null;
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The events already written are on disk; nothing more can be done for the rest.
        }
    }
}
