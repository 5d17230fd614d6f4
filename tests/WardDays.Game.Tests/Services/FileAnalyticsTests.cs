/*
 * Runs FileAnalytics against a real temporary folder and a TestHost whose wall clock stamps the
 * events. The log tests send events and read the file back through Lines. The configuration tests
 * write the file first, attach the analytics to the host and then advance game time until
 * RemoteConfigUpdated is raised. Tests that need built-in values or a folder that fails create an
 * instance of their own beside the shared one.
 */
using System.Text.Json;
using WardDays.Platform.Services;
using WardDays.Testing;

namespace WardDays.Game.Tests.Services;

public sealed class FileAnalyticsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("warddays-analytics-").FullName;
    private readonly TestHost _game = new();
    private readonly FileAnalytics _analytics;
    /// <summary>
    /// Holds IsRemoteConfigReady as it stood at each announcement, so the length of the list counts
    /// the announcements and its content tells their outcome.
    /// </summary>
    private readonly List<bool> _announced = [];

    public FileAnalyticsTests()
    {
        _analytics = new FileAnalytics(_folder, _game.WallClock);
        _analytics.RemoteConfigUpdated += () => _announced.Add(_analytics.IsRemoteConfigReady);
    }

    public void Dispose()
    {
        _game.Dispose();
        // The analytics is closed before its folder is deleted, because an open log can block the
        // deletion on some systems. One test has already disposed it by then, so a second Dispose
        // must do no harm.
        _analytics.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private List<JsonElement> Lines()
    {
        // The analytics may still have the log open for writing. Sharing ReadWrite lets this
        // reader in beside it, where a narrower share could be refused.
        using var stream = new FileStream(_analytics.LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        // Clone makes each element independent of the document it was parsed from. A line that is
        // not valid JSON throws here and fails the test.
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
    }

    private void WriteRemoteConfig(string json) => File.WriteAllText(Path.Combine(_folder, RemoteConfigFile.FileName), json);

    [Fact]
    public void Every_event_is_a_line_of_JSON_with_its_fields_on_disk_while_the_game_still_runs()
    {
        _analytics.ProgressionEvent(ProgressionStatus.Start, "1", "2");
        // Moves the stamp from 09:00:00 to 09:01:30 for the later events. The first line must keep
        // its earlier time, which shows that the time is taken when the event is sent.
        _game.WallClock.Advance(TimeSpan.FromSeconds(90));
        _analytics.ResourceEvent(ResourceFlow.Sink, "Money", 126f, "Upgrade", "Beds");
        _analytics.ProgressionEvent(ProgressionStatus.Fail, "3", "1", 49);
        _analytics.DesignEvent("Chapter_3:Level_1:skipped");

        // Nothing is flushed or disposed before this read, so each event must have reached the
        // file by itself.
        var lines = Lines();

        Assert.Equal(
            [
                """{"time":"2026-12-01T09:00:00.000","kind":"progression","status":"Start","progression1":"1","progression2":"2"}""",
                """{"time":"2026-12-01T09:01:30.000","kind":"resource","flow":"Sink","currency":"Money","amount":126,"itemType":"Upgrade","itemId":"Beds"}""",
                """{"time":"2026-12-01T09:01:30.000","kind":"progression","status":"Fail","progression1":"3","progression2":"1","score":49}""",
                """{"time":"2026-12-01T09:01:30.000","kind":"design","eventId":"Chapter_3:Level_1:skipped"}""",
            ],
            lines.Select(l => l.GetRawText()));
    }

    [Fact]
    public void A_later_run_appends_to_the_log()
    {
        _analytics.DesignEvent("first run");
        // The first run has to let go of the log before the second opens the same file. The second
        // is closed by its using before Lines reads, and LogPath still fits because both share the
        // folder.
        _analytics.Dispose();

        using (var again = new FileAnalytics(_folder, _game.WallClock)) again.DesignEvent("second run");

        Assert.Equal(["first run", "second run"], Lines().Select(l => l.GetProperty("eventId").GetString()));
    }

    [Fact]
    public void Remote_configuration_is_announced_a_moment_after_start_up_with_its_values_as_texts()
    {
        WriteRemoteConfig("""{ "surg_active": "true", "alt_mat_act": false, "scar_act": 1 }""");
        _analytics.Attach(_game.Host);

        // Stops 0.1 s short of the delay, where nothing may be announced yet. The next 0.2 s ends
        // 0.1 s past it, which leaves room for rounding on both sides.
        _game.Advance(FileAnalytics.RemoteConfigDelay - 0.1f);
        Assert.Empty(_announced);
        _game.Advance(0.2f);

        Assert.Equal([true], _announced);
        // Only the first value is a JSON string. The false and the 1 must come back as the texts
        // "false" and "1".
        Assert.Equal(("true", "false", "1"), (_analytics.GetRemoteValue("surg_active", "?"), _analytics.GetRemoteValue("alt_mat_act", "?"), _analytics.GetRemoteValue("scar_act", "?")));
        Assert.Equal("fallback", _analytics.GetRemoteValue("other", "fallback"));
    }

    [Fact]
    public void Without_a_remote_configuration_file_the_answer_is_not_ready()
    {
        _analytics.Attach(_game.Host);
        _game.Advance(1f);

        // A missing file still leads to one announcement, so a listener waiting for the answer
        // gets one, and it counts as normal: no warning is logged.
        Assert.Equal([false], _announced);
        Assert.Empty(_game.LogCapture.Warnings);
    }

    /// <summary>
    /// The cases fail at different depths: broken syntax, a root that is not an object, a value
    /// that is not a plain one, and a lone surrogate escape in a value or a name. The last two are
    /// well-formed JSON, but cannot be turned into a string.
    /// </summary>
    [Theory]
    [InlineData("{ surg_active: true", "not valid JSON")]
    [InlineData("""[ "surg_active" ]""", "one object of named values, not a list")]
    [InlineData("""{ "surg_active": { "value": "true" } }""", "the value of \"surg_active\" must be a text, not an object")]
    [InlineData("""{ "surg_active": "\udfff" }""", "a value that cannot be read")]
    [InlineData("""{ "\ud800": "true" }""", "a value that cannot be read")]
    public void A_broken_remote_configuration_file_is_a_warning_and_not_ready(string json, string problem)
    {
        WriteRemoteConfig(json);
        _analytics.Attach(_game.Host);

        _game.Advance(1f);

        Assert.Equal([false], _announced);
        Assert.Equal("default", _analytics.GetRemoteValue("surg_active", "default"));
        Assert.Contains(_game.LogCapture.Warnings, w => w.Message.Contains(problem, StringComparison.Ordinal));
    }

    /// <summary>
    /// The cases are no file, a file that replaces one value, a file with a trailing comment, which
    /// is accepted, and a broken file, which leaves both built-in values standing. A name the file
    /// does not mention keeps its built-in value.
    /// </summary>
    [Theory]
    [InlineData(null, "true", "1")]
    [InlineData("""{ "surg_active": "false" }""", "false", "1")]
    [InlineData("""{ "scar_act": "0" } // a player's note""", "true", "0")]
    [InlineData("{ surg_active: false", "true", "1")]
    public void The_built_in_values_are_ready_without_a_file_and_the_files_values_are_laid_over_them(string? file, string surgery, string scars)
    {
        if (file is not null) WriteRemoteConfig(file);
        using var analytics = new FileAnalytics(_folder, _game.WallClock, new Dictionary<string, string> { ["surg_active"] = "true", ["scar_act"] = "1" });
        var ready = new List<bool>();
        analytics.RemoteConfigUpdated += () => ready.Add(analytics.IsRemoteConfigReady);
        // Only this instance is attached, so the announcements and warnings checked below do not
        // come from the shared one.
        analytics.Attach(_game.Host);

        _game.Advance(1f);

        Assert.Equal([true], ready);
        Assert.Equal((surgery, scars), (analytics.GetRemoteValue("surg_active", "?"), analytics.GetRemoteValue("scar_act", "?")));
        // Only the broken case begins with an unquoted name, so the warning is expected there and
        // nowhere else. With no file the left side compares null with true, which gives false.
        Assert.Equal(file?.StartsWith("{ surg_active", StringComparison.Ordinal) == true, _game.LogCapture.Warnings.Any(w => w.Message.Contains("built-in values apply", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_log_that_cannot_be_written_costs_one_warning_and_the_game_goes_on()
    {
        // A plain file stands where a parent folder is needed, so the data folder below it cannot
        // be created.
        var blocked = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(blocked, "");
        using var analytics = new FileAnalytics(Path.Combine(blocked, "data"), _game.WallClock);

        analytics.DesignEvent("one");
        analytics.DesignEvent("two");

        Assert.Single(_game.LogCapture.Warnings, w => w.Message.Contains("can no longer be written", StringComparison.Ordinal));
    }

    [Fact]
    public void On_a_full_disk_the_log_costs_one_warning_and_neither_an_event_nor_quitting_throws()
    {
        // Writes to /dev/full fail as they do on a disk with no space left.
        var data = Path.Combine(_folder, "full");
        Directory.CreateDirectory(data);
        // The link carries the log's own name, so the analytics opens the device as if it were its
        // log and fails on writing instead of on opening.
        File.CreateSymbolicLink(Path.Combine(data, FileAnalytics.LogFileName), "/dev/full");
        var analytics = new FileAnalytics(data, _game.WallClock);

        analytics.ProgressionEvent(ProgressionStatus.Complete, "1", "1", 80);
        analytics.DesignEvent("two");
        // Flush and Dispose come after the failed events and before the count of warnings, so an
        // exception or a second warning from either would fail the test.
        analytics.Flush();
        analytics.Dispose();

        Assert.Single(_game.LogCapture.Warnings, w => w.Message.Contains("can no longer be written", StringComparison.Ordinal));
    }
}
