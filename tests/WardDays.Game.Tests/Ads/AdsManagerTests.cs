/*
 * Drives the advert manager against a scripted network that does nothing until a test raises one
 * of its events, and checks what the manager logs, asks for and lets continue. A level's end is
 * played by hooking a continuation to onFinishAction and then asking for an advert; the
 * continuation runs either at once or when a closing event arrives. Readiness, events and the wall
 * clock are all set by hand, so each test decides which of the two happens. One last test covers
 * the recording of haptic requests.
 */
using WardDays.Game.Services;
using WardDays.Platform;
using WardDays.Platform.Services;
using WardDays.Testing;

namespace WardDays.Game.Tests.Ads;

public sealed class AdsManagerTests : IDisposable
{
    private const string AppId = "5f3a9c2e7b1d4068a2c4e6f8";
    private const string Placement = "WARDDAYS_HALL-2026001";

    private readonly TestHost _game = new();
    private readonly List<string> _continued = [];

    public void Dispose() => _game.Dispose();

    private ScriptedAdNetwork Network => _game.ScriptedAds;

    /// <summary>
    /// The holder is inactive while the component is added, so the manager starts only at the
    /// second SetActive, after any IDs given here are in place. Set later, they would miss the
    /// check and the network start that happen on waking.
    /// </summary>
    private AdsManager Start(string? appId = null, string? placement = null)
    {
        var holder = new SceneObject("Ads");
        holder.SetActive(false);
        var ads = holder.AddComponent<AdsManager>();
        if (appId is not null) ads.androidAppID = appId;
        if (placement is not null) ads.placementIDAndroid = placement;
        holder.SetActive(true);
        return ads;
    }

    /// <summary>
    /// Raising the initialised event makes the manager ask for a load, but the scripted network
    /// does not turn that into a ready advert; the placement has to be listed as ready by hand.
    /// </summary>
    private AdsManager StartReady()
    {
        var ads = Start();
        Network.RaiseInitialized();
        Network.ReadyPlacements.Add(Placement);
        return ads;
    }

    /// <summary>What a level does at its end: it waits for the advert with a continuation that removes itself.</summary>
    private void FinishLevel(AdsManager ads, string name)
    {
        void Continue()
        {
            _continued.Add(name);
            ads.onFinishAction -= Continue;
        }
        // Hooked before the request, because ShowInterstitialAd may run the continuation before it
        // returns, as it does within the cooldown.
        ads.onFinishAction += Continue;
        ads.ShowInterstitialAd();
    }

    private List<string> Logged() => _game.LogCapture.Entries.Select(e => e.Message).ToList();

    [Fact]
    public void On_creation_it_starts_the_network_with_the_Android_IDs_and_loads_the_interstitial_once_initialised()
    {
        var ads = Start();

        Assert.Equal([AppId], Network.Initializations);
        Assert.Equal((AppId, Placement), (ads.appID, ads.placementId));
        Assert.False(ads.isInitialized);
        Assert.Empty(Network.Loads);

        Network.RaiseInitialized();

        Assert.True(ads.isInitialized);
        Assert.Equal([Placement], Network.Loads);
        // The whole log is compared, so an extra line or a change of order fails too.
        Assert.Equal(["^^^^^^^^^^^^^^^^^^^^ Ad event subscriber called ^^^^^^^^^^^^^^^^^^^^", "SDK initialized"], Logged());
    }

    /// <summary>
    /// Each row holds a name, the event to raise, the exact log line and whether the continuation
    /// runs. Finished, reward and ended are the closing events; the finished row reports an
    /// uncompleted view and still lets the game go on.
    /// </summary>
    public static TheoryData<string, Action<ScriptedAdNetwork>, string, bool> Events => new()
    {
        { "started", n => n.RaiseStarted("P-1"), "Ad P-1 is starting!  Pause your game  animation or sound here.", false },
        { "finished", n => n.RaiseFinished("P-1", true, false), "Ad finished - placementID P-1, was call to action clicked:True, is completed view:False", true },
        { "playability", n => n.RaisePlayabilityChanged("P-1", true), "Ad's playable state has been changed! placementID P-1. Now: True", false },
        { "clicked", n => n.RaiseClicked("P-1"), "onClick - Log: P-1", false },
        { "reward", n => n.RaiseRewardGranted("P-1"), "onAdRewardedEvent - Log: P-1", true },
        { "ended", n => n.RaiseEnded("P-1"), "onAdEnd - Log: P-1", true },
        { "error", n => n.RaiseError("No fill for P-1"), "No fill for P-1", false },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_network_event_is_logged_and_the_closing_ones_run_the_continuation(string name, Action<ScriptedAdNetwork> raise, string log, bool continues)
    {
        var ads = Start();
        ads.onFinishAction += () => _continued.Add(name);
        // Drops the line logged at startup, so the comparison below sees just what the event
        // wrote.
        _game.LogCapture.Clear();

        raise(Network);

        Assert.Equal([log], Logged());
        Assert.Equal(continues ? [name] : [], _continued);
    }

    [Fact]
    public void Within_the_cooldown_the_level_goes_on_at_once_and_after_eighteen_seconds_an_advert_may_play_again()
    {
        var ads = StartReady();

        FinishLevel(ads, "first");
        Assert.Equal([Placement], Network.Shows);
        Assert.Empty(_continued);
        Network.RaiseFinished(Placement, false, true);
        Assert.Equal(["first"], _continued);

        // The clock has not moved since the first advert, so 17.9 s is inside the cooldown:
        // "second" continues at once and nothing new is shown.
        _game.WallClock.Advance(TimeSpan.FromSeconds(17.9));
        FinishLevel(ads, "second");
        Assert.Equal(["first", "second"], _continued);
        Assert.Single(Network.Shows);

        // Now exactly 18.0 s have passed, which is enough. The refused request at 17.9 s did not
        // restart the cooldown, and "third" is left waiting because its advert is on screen and
        // has not reported back.
        _game.WallClock.Advance(TimeSpan.FromSeconds(0.1));
        FinishLevel(ads, "third");
        Assert.Equal(2, Network.Shows.Count);
        Assert.Equal(["first", "second"], _continued);
    }

    [Fact]
    public void An_advert_that_is_not_ready_lets_the_level_go_on_at_once_with_a_note()
    {
        var ads = Start();
        Network.RaiseInitialized();

        FinishLevel(ads, "level");

        Assert.Equal(["level"], _continued);
        Assert.Empty(Network.Shows);
        Assert.Contains("Interstitial ad not ready at the moment! Please try again later!", Logged());
    }

    /// <summary>
    /// The first closing event runs the continuation, which unhooks itself, so the other two find
    /// nothing to call. Removing the last handler leaves the delegate null, which the final check
    /// relies on.
    /// </summary>
    [Fact]
    public void An_advert_that_reports_finished_ended_and_rewarded_opens_the_end_panel_once()
    {
        var ads = StartReady();

        FinishLevel(ads, "end panel");
        Network.RaiseFinished(Placement, false, true);
        Network.RaiseEnded(Placement);
        Network.RaiseRewardGranted(Placement);

        Assert.Equal(["end panel"], _continued);
        Assert.Null(ads.onFinishAction);
    }

    /// <summary>
    /// Each row spoils one thing. The app IDs have capital letters, 23 characters instead of 24,
    /// and a letter that is no hexadecimal digit; the placement IDs have small letters, a first
    /// part one character too short, a letter among the digits, and a first part one too long.
    /// </summary>
    [Theory]
    [InlineData("5F3A9C2E7B1D4068A2C4E6F8", Placement, "app ID")]
    [InlineData("5f3a9c2e7b1d4068a2c4e6f", Placement, "app ID")]
    [InlineData("5f3a9c2e7b1d4068a2c4e6fz", Placement, "app ID")]
    [InlineData(AppId, "warddays_hall-2026001", "placement ID")]
    [InlineData(AppId, "WARDDAYS_HAL-2026001", "placement ID")]
    [InlineData(AppId, "WARDDAYS_HALL-202600X", "placement ID")]
    [InlineData(AppId, "WARDDAYS_HALLS-2026001", "placement ID")]
    public void An_ID_of_the_wrong_form_switches_adverts_off_and_the_game_goes_on(string appId, string placement, string which)
    {
        var ads = Start(appId, placement);

        Assert.Empty(Network.Initializations);
        Assert.Contains(_game.LogCapture.Warnings, w => w.Message.StartsWith("Adverts are off", StringComparison.Ordinal) && w.Message.Contains(which, StringComparison.Ordinal));
        // With adverts off a level must not wait for an event that will never come, so the request
        // continues at once.
        FinishLevel(ads, "level");
        Assert.Equal(["level"], _continued);
    }

    [Fact]
    public void The_IDs_of_the_advert_settings_are_the_ones_used()
    {
        // This second host brings its own network, so the check reads game.ScriptedAds and not the
        // Network property, which belongs to the fixture's host. The component is added without
        // overrides, leaving the settings as the source of its IDs.
        using var game = new TestHost(adNetwork: new ScriptedAdNetwork(new AdSettings("0123456789abcdef01234567", "MYGAME_INTERS-1234567")));
        var ads = new SceneObject("Ads").AddComponent<AdsManager>();

        Assert.Equal(["0123456789abcdef01234567"], game.ScriptedAds.Initializations);
        Assert.Equal("MYGAME_INTERS-1234567", ads.placementId);
    }

    [Fact]
    public void Haptic_requests_are_recorded_in_order()
    {
        var haptics = new SceneObject("Haptics").AddComponent<HapticManager>();

        haptics.Haptic(HapticTypes.Selection);
        HapticManager.instance!.Haptic(HapticTypes.MediumImpact);
        haptics.Haptic(HapticTypes.Warning);

        Assert.Same(haptics, HapticManager.instance);
        Assert.Equal([HapticTypes.Selection, HapticTypes.MediumImpact, HapticTypes.Warning], _game.Haptics.Requests);
    }
}
