/*
 * Plays the built-in advert network from start to finish: waking, loading, showing, counting down,
 * being tapped and closing. The test and the host share one network instance, so a test acts
 * through the advert manager or simulated touches and then reads the network's state directly.
 * Nothing moves until the host is stepped or advanced, and an advert has to be loaded before it
 * can be shown, which is why most tests begin with StartAndWaitUntilReady. The last test feeds the
 * network a made-up audience to check which patients get an advert.
 */
using System.Numerics;
using WardDays.Game.Services;
using WardDays.Platform;
using WardDays.Platform.Services;
using WardDays.Platform.UI;
using WardDays.Testing;

namespace WardDays.Game.Tests.Ads;

/// <summary>The built-in network and its house advert, driven through the advert manager and the player's finger.</summary>
public sealed class HouseAdvertTests : IDisposable
{
    private readonly HouseAdNetwork _network = new(AdSettings.BuiltIn);
    private readonly TestHost _game;
    private readonly List<string> _continued = [];

    public HouseAdvertTests() => _game = new TestHost(adNetwork: _network);

    public void Dispose() => _game.Dispose();

    private AdsManager StartAndWaitUntilReady()
    {
        var ads = new SceneObject("Ads").AddComponent<AdsManager>();
        _game.StepUntil(() => _network.IsReady(ads.placementId), what: "the house advert to load");
        return ads;
    }

    /// <summary>
    /// Queued input takes effect only as the host steps, so the tap is followed by a few steps that
    /// let it be pressed, released and acted on.
    /// </summary>
    private void Tap(Vector2 screen)
    {
        _game.Input.EnqueueTap(screen);
        _game.Step(4);
    }

    /// <summary>
    /// Taps are given in screen coordinates while the layout is in canvas coordinates, so the
    /// centre of the element is converted through its canvas. The element must have a RectTransform
    /// and lie under a canvas.
    /// </summary>
    private static Vector2 ScreenPointOf(Transform element)
    {
        var rect = element.SceneObject.GetComponent<RectTransform>()!;
        return rect.Canvas!.CanvasToScreen(rect.Rect.Center);
    }

    [Fact]
    public void The_network_wakes_up_and_loads_its_advert_a_moment_after_it_is_asked()
    {
        var ads = new SceneObject("Ads").AddComponent<AdsManager>();

        _game.Advance(HouseAdNetwork.InitializeDelay - 0.1f);
        Assert.False(ads.isInitialized);
        // This passes the initialise delay by 0.1 s. Loading starts only then, so the advert is
        // not ready until the load delay has run as well.
        _game.Advance(0.2f);
        Assert.True(ads.isInitialized);
        Assert.False(_network.IsReady(ads.placementId));
        _game.Advance(HouseAdNetwork.LoadDelay + 0.1f);
        Assert.True(_network.IsReady(ads.placementId));
    }

    [Fact]
    public void The_advert_counts_down_five_seconds_then_closes_on_its_button_and_the_level_goes_on_once()
    {
        var ads = StartAndWaitUntilReady();
        ads.onFinishAction += () => _continued.Add("end panel");

        ads.ShowInterstitialAd();
        _game.Step();
        var advert = _network.Showing!;
        Assert.NotNull(advert);
        Assert.False(advert.CanClose);

        _game.Advance(HouseAdvert.CountdownSeconds - 0.2f);
        Assert.False(advert.CanClose);
        // With a little under 0.2 s left the label still reads 1: the seconds are rounded up, so
        // it shows no 0 while the advert cannot be closed.
        Assert.Equal("1", advert.SceneObject.Transform.FindDeep("Seconds")!.SceneObject.GetComponent<Text>()!.Value);
        _game.Advance(0.3f);
        Assert.True(advert.CanClose);
        Assert.Empty(_continued);

        Tap(ScreenPointOf(advert.Transform.FindDeep("Close")!));

        // This handler does not unhook itself, so it records both closing events, finished and
        // ended. A level's own continuation removes itself at the first and so runs once.
        Assert.Equal(["end panel", "end panel"], _continued);
        Assert.True(advert.IsDestroyed);
        Assert.Contains(_game.LogCapture.Entries, e => e.Message == "Ad finished - placementID WARDDAYS_HALL-2026001, was call to action clicked:False, is completed view:True");
        Assert.Contains(_game.LogCapture.Entries, e => e.Message == "onAdEnd - Log: WARDDAYS_HALL-2026001");
        // Closing sets off the next load, so the placement is ready again after one load delay.
        _game.Advance(HouseAdNetwork.LoadDelay + 0.1f);
        Assert.True(_network.IsReady(ads.placementId));
    }

    [Fact]
    public void The_advert_takes_every_press_so_nothing_beneath_it_is_clicked()
    {
        var ads = StartAndWaitUntilReady();
        var canvas = new SceneObject("Game UI").AddComponent<Canvas>();
        var underneath = new SceneObject("Play", canvas.Transform);
        underneath.AddComponent<RectTransform>().Stretch();
        underneath.AddComponent<Image>();
        var button = underneath.AddComponent<Button>();
        var clicks = 0;
        button.AddListener(() => clicks++);
        var middle = new Vector2(_game.Host.ScreenWidth / 2f, _game.Host.ScreenHeight / 2f);

        ads.ShowInterstitialAd();
        _game.Step();
        Tap(new Vector2(20, 20));
        Tap(ScreenPointOf(_network.Showing!.Transform.FindDeep("Hospital")!));

        Assert.Equal(0, clicks);
        Assert.Contains(_game.LogCapture.Entries, e => e.Message == "onClick - Log: WARDDAYS_HALL-2026001");
        _game.Advance(HouseAdvert.CountdownSeconds + 0.1f);
        _network.Showing!.Close();
        Assert.Contains(_game.LogCapture.Entries, e => e.Message.EndsWith("was call to action clicked:True, is completed view:True", StringComparison.Ordinal));
        _game.Step();
        // The same button does get a tap once the advert is gone, which shows that the zero above
        // was the advert's doing and not a dead button.
        Tap(middle);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_countdown_runs_on_while_the_game_is_paused()
    {
        var ads = StartAndWaitUntilReady();
        ads.ShowInterstitialAd();
        _game.Step();

        // A scale of zero stops game time, so the countdown can only end here if it runs on
        // unscaled time.
        _game.Host.Clock.Scale = 0f;
        _game.Advance(HouseAdvert.CountdownSeconds + 0.1f);

        Assert.True(_network.Showing!.CanClose);
    }

    [Fact]
    public void A_press_on_the_countdown_says_how_long_is_left_and_one_held_until_the_cross_shows_closes_the_advert()
    {
        var ads = StartAndWaitUntilReady();
        ads.onFinishAction += () => _continued.Add("end panel");
        ads.ShowInterstitialAd();
        _game.Step();
        var advert = _network.Showing!;
        var corner = ScreenPointOf(advert.Transform.FindDeep("Close")!);

        _game.Advance(3.2f);
        Tap(corner);
        // About 1.8 s remain of the five, and the hint rounds that up to 2.
        Assert.Equal("You can close the ad in 2 s", advert.Hint);
        Assert.False(advert.IsDestroyed);

        // Pressed a moment before the countdown ends and let go just after: the cross closes it.
        _game.Advance(HouseAdvert.CountdownSeconds - 3.2f - 0.15f);
        _game.Input.Press(corner);
        // The steps of the earlier tap counted towards the countdown too, so less than 0.15 s was
        // left at the press. The six steps must outlast that, or the release would come before the
        // cross is there.
        _game.Step(6);
        _game.Input.Release();
        _game.Step(2);

        Assert.True(advert.IsDestroyed, "the press that ended on the cross did not close the advert");
        Assert.Equal(["end panel", "end panel"], _continued);
    }

    [Fact]
    public void A_click_on_the_picture_opens_a_card_about_the_game_that_ok_closes_while_the_advert_stays()
    {
        var ads = StartAndWaitUntilReady();
        ads.ShowInterstitialAd();
        _game.Step();
        var advert = _network.Showing!;

        Tap(ScreenPointOf(advert.Transform.FindDeep("Hospital")!));
        Assert.True(advert.IsAboutShown);
        Assert.Equal(HouseAdvert.AboutTitle, advert.Transform.FindDeep("About")!.FindDeep("Title")!.SceneObject.GetComponent<Text>()!.Value);
        Tap(ScreenPointOf(advert.Transform.FindDeep("OK")!));

        Assert.False(advert.IsAboutShown);
        Assert.False(advert.IsDestroyed);
    }

    /// <summary>
    /// In the second row adverts fall at 3, 6 and 9 patients seen, three apart, and the change of
    /// day between does not restart the count. In the third, day one gives none, 3 is filled once,
    /// and neither asking again at 3 nor moving on to 4 is far enough.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1 }, new[] { 0, 1, 2 }, "---")]
    [InlineData(new[] { 2, 2, 2, 2, 3, 3 }, new[] { 3, 4, 5, 6, 7, 9 }, "X--X-X")]
    [InlineData(new[] { 1, 2, 2, 2 }, new[] { 2, 3, 3, 4 }, "-X--")]
    public void The_network_fills_no_advert_on_the_first_day_and_then_one_every_three_patients(int[] days, int[] patientsSeen, string filled)
    {
        var ads = StartAndWaitUntilReady();
        var asked = "";
        for (var i = 0; i < days.Length; i++)
        {
            var player = new AdAudience(days[i], patientsSeen[i]);
            _network.Audience = () => player;
            // Waits until the last advert is gone and the next has loaded, leaving the audience
            // out of it. A "-" below then means that this player was refused, not that loading was
            // still under way.
            _game.StepUntil(() => _network.Showing is null && _network.HasAdvertFor(null) && ReadyIgnoringAudience(ads), what: "the advert to load again");
            var shown = _network.IsReady(ads.placementId);
            asked += shown ? "X" : "-";
            if (!shown) continue;
            // Far apart enough for the advert manager's own cooldown.
            _game.WallClock.Advance(TimeSpan.FromMinutes(1));
            ads.ShowInterstitialAd();
            _game.Advance(HouseAdvert.CountdownSeconds + 0.1f);
            _network.Showing!.Close();
            _game.Advance(HouseAdNetwork.LoadDelay + 0.1f);
        }

        Assert.Equal(filled, asked);
    }

    /// <summary>The placement has loaded, whoever the player is.</summary>
    private bool ReadyIgnoringAudience(AdsManager ads)
    {
        // Without an audience IsReady answers for loading alone. The audience is put back before
        // returning, because the caller's next IsReady has to judge the player.
        var audience = _network.Audience;
        _network.Audience = null;
        var ready = _network.IsReady(ads.placementId);
        _network.Audience = audience;
        return ready;
    }
}
