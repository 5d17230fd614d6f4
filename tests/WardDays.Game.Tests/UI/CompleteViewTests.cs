/*
 * Plays the end of a level through CompleteView and checks the parts, stars, pay, saved progress
 * and scene change that follow from each outcome. The constructor installs a test catalogue,
 * builds the end panel, the report pop-up and the day-complete panel on one canvas, and journals
 * messages and scene loads. A test usually sets the satisfaction, calls Show, clicks a button and
 * advances the clock past the delay it is checking. The player's counters, the current level and
 * DayResults are reached through static members, so the panels and the assertions see the same
 * state.
 */
using WardDays.Content.MapPanels;
using WardDays.Content.UI;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Tests.GameFlow;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Scenes;
using WardDays.Platform.UI;
using WardDays.Testing;

namespace WardDays.Game.Tests.UI;

/// <summary>The end panel as the level scene builds it, on day 4 (a level pays 980 at full satisfaction) with three patients a day.</summary>
public sealed class CompleteViewTests : IDisposable
{
    private const int Day = 4;
    private const ulong FullPay = 980;

    private readonly TestHost _game = new();
    private readonly CompleteView _panel;
    private readonly ReportPopUp _report;
    private readonly DayCompleteView _dayComplete;
    private readonly SatisfactionManager _satisfaction;
    /// <summary>
    /// Messages and scene loads go into one list, so a test can assert their order relative to each
    /// other.
    /// </summary>
    private readonly List<string> _journal = [];

    public CompleteViewTests()
    {
        // Five days leave a day 5 to move on to once the last patient of day 4 is done.
        TestCatalogue.Install(_game, TestCatalogue.Days(5, patients: 3));
        TestCatalogue.StartManagers(_game).Initialize();
        // The scenes are registered with empty builders: a load then shows up in the journal
        // without a real map or level being built.
        _game.Host.Scenes.Register(Consts.MAP_SCENE, _ => { });
        _game.Host.Scenes.Register(Consts.MAIN_SCENE, _ => { });
        SceneManager.SceneLoaded += scene => _journal.Add($"loaded {scene.Name}");
        _game.Host.Ui.Messages.Sent += message => _journal.Add($"message {message}");
        Player.chapter = Day;
        Player.level = 2;
        _satisfaction = new SceneObject("Satisfaction").AddComponent<SatisfactionManager>();
        var canvas = Ui.Canvas("Level UI").Transform;
        _panel = EndPanel.Build(canvas);
        _report = ReportPanel.Build(canvas);
        _dayComplete = DayCompletePanel.Build(canvas);
        // Hidden from the start, so that a visible day-complete panel later can only be the result
        // of what the test did.
        _dayComplete.View!.Hide(instant: true);
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    private static PlayerInfo Player => TestCatalogue.Player;

    public enum Variant { NormalWin, MiniWin, MiniFail, NormalFail }

    /// <summary>
    /// Fills the panel without showing it, which lets a test fill it twice and see what the second
    /// outcome leaves standing from the first.
    /// </summary>
    private void Fill(Variant variant)
    {
        switch (variant)
        {
            case Variant.NormalWin: _panel.ShowNormalLevelWinPanel(); break;
            case Variant.MiniWin: _panel.ShowMiniLevelWinPanel(); break;
            case Variant.MiniFail: _panel.ShowMiniLevelFailPanel(); break;
            case Variant.NormalFail: _panel.ShowNormalLevelFailPanel(); break;
        }
    }

    /// <summary>
    /// The panel is filled before it is shown, and the half second lets the show animation run, so
    /// buttons and parts are read at rest.
    /// </summary>
    private void Show(Variant variant)
    {
        Fill(variant);
        _panel.ShowPanel();
        _game.Advance(0.5f);
    }

    /// <summary>
    /// Names the visible parts in the fixed order of the array, which expected lists must follow. A
    /// part counts only if its parents are active too, so the panel has to be showing.
    /// </summary>
    private string[] Shown() =>
    [
        .. new (string Name, SceneObject? Part)[]
        {
            ("avatar", _panel._avatarPlacement), ("win", _panel.winStatus), ("fail", _panel.failStatus),
            ("finish", _panel._finishButton!.SceneObject), ("retry", _panel._retryButton!.SceneObject), ("skip", _panel._skipButton!.SceneObject),
        }.Where(part => part.Part!.ActiveInHierarchy).Select(part => part.Name),
    ];

    /// <summary>
    /// A normal win pays by satisfaction, with the fraction dropped: 980 at 86 is 842.8, paid as
    /// 842. Both mini outcomes pay the full 980 even at 20. The 0 of a normal fail is the amount a
    /// fresh panel starts with, as a fail does not set it.
    /// </summary>
    [Theory]
    [InlineData(Variant.NormalWin, 86f, 842UL, "avatar win finish", "Level 2 Complete")]
    [InlineData(Variant.MiniWin, 20f, FullPay, "avatar win finish", "Level 2 Complete")]
    [InlineData(Variant.MiniFail, 20f, FullPay, "avatar fail finish retry skip", "Level 2 Failed")]
    [InlineData(Variant.NormalFail, 20f, 0UL, "avatar fail retry skip", "Level 2 Failed")]
    public void Each_outcome_shows_its_own_parts_title_and_pay(Variant variant, float satisfaction, ulong income, string parts, string title)
    {
        _satisfaction.satisfaction = satisfaction;
        Show(variant);

        Assert.Equal(parts.Split(' '), Shown());
        Assert.Equal(income, _panel.incomeAmount);
        var titleText = variant is Variant.NormalWin or Variant.MiniWin ? _panel.viewWinTitleText! : _panel.viewFailTitleText!;
        Assert.Equal(title, titleText.Value);
        // The caption is checked only where finish is offered; a normal fail has no such button.
        if (parts.Contains("finish")) Assert.Equal($"${income:#,0}", _panel._finishButtonText!.Value);
    }

    [Fact]
    public void Finish_pays_once_moves_on_a_patient_saves_and_opens_the_map_three_seconds_later()
    {
        _satisfaction.satisfaction = 86f;
        var before = Player.Money;
        Show(Variant.NormalWin);

        _panel._finishButton!.Click();
        _panel._finishButton.Click();
        // Called directly, this goes past the button's own disabled state, so the panel itself has
        // to refuse a second payment. The skip click after it must not move the player on once
        // more either.
        _panel.OnClick_Finish();
        _panel._skipButton!.Click();

        Assert.Equal(before + 842UL, Player.Money);
        Assert.Equal(3, Player.level);
        // Read back from the store before the map opens, which shows that saving happens at the
        // click and not after the delay.
        var saved = PlayerInfoHandler.Load();
        Assert.Equal((before + 842UL, 3), (saved.Money, saved.level));
        Assert.False(_panel._finishButton.interactable);

        // 2.9 seconds is just short of the delay and 3.1 just beyond it, so the two checks bracket
        // the three seconds.
        _game.Advance(2.9f);
        Assert.DoesNotContain("loaded Map", _journal);
        _game.Advance(0.2f);
        Assert.Contains("loaded Map", _journal);
        Assert.Equal(before + 842UL, Player.Money);
    }

    [Fact]
    public void A_lost_mini_game_still_pays_its_full_income_on_finish()
    {
        var before = Player.Money;
        Show(Variant.MiniFail);
        _panel._finishButton!.Click();
        Assert.Equal(before + FullPay, Player.Money);
    }

    [Fact]
    public void Skip_reports_the_patient_it_skipped_moves_on_without_pay_and_opens_the_map_half_a_second_later()
    {
        var before = Player.Money;
        Show(Variant.NormalFail);

        _panel._skipButton!.Click();
        _panel._skipButton.Click();
        _panel.OnClick_Skip();

        // The event names level 2 although the player is on level 3 by now, so it has to be sent
        // before the counter moves. A single entry also shows that the repeated presses reported
        // nothing.
        Assert.Equal(["Chapter_4:Level_2:skipped"], _game.Analytics.Events.Where(e => e.Kind == "design").Select(e => e.What));
        Assert.Equal(before, Player.Money);
        Assert.Equal(3, Player.level);
        Assert.False(_panel._finishButton!.interactable);
        // The delay is bracketed again, between 0.45 and 0.55 seconds.
        _game.Advance(0.45f);
        Assert.DoesNotContain("loaded Map", _journal);
        _game.Advance(0.1f);
        Assert.Contains("loaded Map", _journal);
    }

    [Fact]
    public void After_the_days_last_patient_the_day_moves_on_and_the_day_complete_panel_takes_over()
    {
        // With three patients a day, level 3 is the last, so moving on gives day 5, level 1
        // instead of level 4.
        Player.level = 3;
        Show(Variant.MiniWin);

        _panel._finishButton!.Click();
        // Long enough for the three seconds after finish and for the panels to change places.
        _game.Advance(3.5f);

        Assert.Equal((Day + 1, 1), (Player.chapter, Player.level));
        Assert.False(_panel.View!.IsVisible);
        Assert.True(_dayComplete.View!.IsVisible);
        Assert.DoesNotContain("loaded Map", _journal);
    }

    [Fact]
    public void Retry_plays_the_level_again_without_touching_the_counters_or_the_money()
    {
        var before = (Player.chapter, Player.level, Player.Money);
        Show(Variant.NormalFail);

        _panel._retryButton!.Click();
        // The level itself starts a tenth of a second after the load; the scene change is what the panel does.
        _game.Advance(0.05f);

        // The whole journal is compared, so the message must come before the load and nothing else
        // may be sent or loaded.
        Assert.Equal(["message onSceneChanged", "loaded MainScene"], _journal);
        Assert.Equal(before, (Player.chapter, Player.level, Player.Money));
    }

    [Fact]
    public void A_fail_filled_after_a_win_keeps_the_old_pay_but_offers_no_finish()
    {
        _satisfaction.satisfaction = 86f;
        // Filled but never shown: the win leaves its 842 in incomeAmount, and the fail that
        // follows does not clear it. Only the missing finish button keeps that amount from being
        // offered.
        _panel.ShowNormalLevelWinPanel();
        Show(Variant.NormalFail);

        Assert.Equal(842UL, _panel.incomeAmount);
        Assert.Equal(["avatar", "fail", "retry", "skip"], Shown());
    }

    [Fact]
    public void Hidden_and_shown_again_the_panel_rests_with_every_part_off_and_finish_working()
    {
        Show(Variant.MiniFail);
        _panel._finishButton!.Click();
        _panel.HidePanel();
        _game.Advance(0.5f);
        // ActiveSelf is used because the parts of a hidden panel are inactive in the hierarchy
        // anyway; this shows that each part was itself switched off.
        Assert.All(new[] { _panel._avatarPlacement!, _panel.winStatus!, _panel.failStatus!, _panel._finishButton.SceneObject, _panel._retryButton!.SceneObject, _panel._skipButton!.SceneObject }, part => Assert.False(part.ActiveSelf, part.Name));

        // Taken after the first payment, so the sum below proves that a panel shown again pays
        // again: the block on repeated clicks lasts for one showing only.
        var paid = Player.Money;
        Show(Variant.MiniWin);
        Assert.True(_panel._finishButton.interactable);
        _panel._finishButton.Click();
        Assert.Equal(paid + FullPay, Player.Money);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_report_pop_up_marks_the_first_task_of_the_level_and_closes(bool skip, int mark)
    {
        // The mark is stored under the key of the level's first task plus a suffix, so the key is
        // taken from the level before the panel is used.
        var firstTask = LevelManager.CurrentLevel!.levelTasks[0].TaskKey;
        Show(Variant.NormalFail);
        _panel.OnClick_Report();
        _game.Advance(0.5f);
        var popup = UIPopup.Find(CompleteView.ReportPopupName)!;
        Assert.True(popup.IsVisible);

        (skip ? _report.skipLevelBtn : _report.resumeBtn)!.Click();
        _game.Advance(0.5f);

        // The default of -1 tells a mark that was never written from the 0 that resume writes.
        Assert.Equal(mark, _game.Store.GetInt(firstTask + ReportPopUp.SkipKeySuffix, -1));
        Assert.False(popup.IsVisible);
    }

    [Fact]
    public void For_a_level_without_tasks_the_report_pop_up_only_closes()
    {
        // The key is remembered before the tasks are cleared; without it the test could not check
        // that no mark was stored.
        var firstTask = LevelManager.CurrentLevel!.levelTasks[0].TaskKey;
        LevelManager.CurrentLevel.levelTasks.Clear();
        UIPopup.ShowPopup(CompleteView.ReportPopupName);
        _game.Advance(0.5f);
        _report.skipLevelBtn!.Click();
        _game.Advance(0.5f);
        Assert.False(UIPopup.Find(CompleteView.ReportPopupName)!.IsVisible);
        Assert.False(_game.Store.HasKey(firstTask + ReportPopUp.SkipKeySuffix));
    }

    /// <summary>
    /// The limits belong to the higher band: 59.9 still earns one star and 60 two, 89.9 earns two
    /// and 90 three.
    /// </summary>
    [Theory]
    [InlineData(50f, 1, LevelResult.ScrapeLine)]
    [InlineData(59.9f, 1, LevelResult.ScrapeLine)]
    [InlineData(60f, 2, LevelResult.GoodLine)]
    [InlineData(89.9f, 2, LevelResult.GoodLine)]
    [InlineData(90f, 3, LevelResult.PerfectLine)]
    [InlineData(100f, 3, LevelResult.PerfectLine)]
    public void A_win_lights_the_stars_its_satisfaction_earned_and_says_how_the_visit_went(float satisfaction, int stars, string line)
    {
        _satisfaction.satisfaction = satisfaction;
        Show(Variant.NormalWin);

        Assert.Equal(stars, LitStars());
        Assert.Equal(line, _panel.resultText!.Value);
        Assert.Equal("Day 4 \u00b7 Patient 2 of 3", _panel.visitText!.Value);
        // The big smile goes with three stars only, and the soft one with fewer, so exactly one of
        // them is on.
        Assert.Equal((stars == 3, stars < 3), (_panel.bigSmile!.ActiveSelf, _panel.softSmile!.ActiveSelf));
    }

    [Fact]
    public void A_loss_the_first_days_forgive_shows_one_star_and_says_so_kindly_and_a_mini_win_all_three()
    {
        // The level turns a loss at 40 into a win at 50 on the first days, and tells the panel.
        _panel.ForgiveLoss(40f);
        _satisfaction.satisfaction = 50f;
        Show(Variant.NormalWin);
        Assert.Equal((1, LevelResult.ForgivenLine), (LitStars(), _panel.resultText!.Value));

        // A fair win straight after is no longer forgiven.
        Show(Variant.NormalWin);
        Assert.Equal((1, LevelResult.ScrapeLine), (LitStars(), _panel.resultText.Value));

        Show(Variant.MiniWin);
        Assert.Equal((3, CompleteView.MiniWinLine), (LitStars(), _panel.resultText.Value));
        Show(Variant.NormalFail);
        Assert.Equal((0, CompleteView.FailLine), (_panel.ShownStars, _panel.resultText.Value));
    }

    [Fact]
    public void Finish_greys_at_once_and_its_pay_starts_flying_into_the_panels_balance_the_same_moment()
    {
        _satisfaction.satisfaction = 86f;
        Show(Variant.NormalWin);
        var counter = _panel.moneyInfo!;
        var before = counter.textAmount!.Value;
        var coins = counter._sourceToInstantiate!.Transform;

        _panel._finishButton!.Click();
        // Two steps are enough for the button to grey and the coins to start, which rules out
        // waiting for the delayed map load.
        _game.Step(2);

        Assert.Equal(ButtonLook.State.Disabled, ButtonLook.Of(_panel._finishButton));
        Assert.True(coins.ChildCount > 0, "no coin flies from Finish");
        Assert.False(coins.IsChildOf(_panel._finishButton.Transform), "the coins are greyed with the button that sent them");
        Assert.True(counter.IsCounting);
        // Ends the count while the three-second wait for the map is still running, so the panel is
        // still there to be read.
        _game.Advance(2.5f);
        // Makes sure the text really moved; the next check then compares it with the money already
        // paid to the player.
        Assert.NotEqual(before, counter.textAmount.Value);
        Assert.Equal($"${Player.Money:#,0}", counter.textAmount.Value);
    }

    /// <summary>
    /// The rows agree with an average rounded to the nearest star: 3, 3, 2 gives 2.67 and so 3
    /// stars, and 1, 0, 1 gives 0.67 and so 1. The perfect line needs a 3 from every patient, and a
    /// day with no results counts as a quiet one with 3 stars.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 3, 3 }, 3, LevelResult.PerfectDayLine)]
    [InlineData(new[] { 3, 3, 2 }, 3, LevelResult.GoodDayLine)]
    [InlineData(new[] { 3, 2, 1 }, 2, LevelResult.FairDayLine)]
    [InlineData(new[] { 1, 0, 1 }, 1, LevelResult.HardDayLine)]
    [InlineData(new int[0], 3, LevelResult.QuietDayLine)]
    public void The_day_complete_panel_lights_the_days_stars_and_says_how_its_patients_went(int[] patients, int stars, string line)
    {
        // Yesterday's patients are forgotten; today's, finished one by one on the end panel, are what counts.
        DayResults.Add(Day - 1, 3);
        foreach (var patient in patients) DayResults.Add(Day, patient);
        // The day counter has already moved on when this panel appears, so it has to speak of the
        // day before the current one.
        Player.chapter = Day + 1;
        _dayComplete.ShowPanel();
        _game.Advance(0.5f);

        Assert.Equal(stars, _dayComplete.stars.Count(star => star.color == _dayComplete.litStarColour));
        Assert.Equal(line, _dayComplete._aboutText!.Value);
    }

    [Fact]
    public void Each_finished_patient_of_the_day_is_kept_with_the_stars_its_panel_showed_and_a_skipped_one_with_none()
    {
        _satisfaction.satisfaction = 95f;
        Show(Variant.NormalWin);
        _panel._finishButton!.Click();
        _panel.HidePanel();
        _game.Advance(0.5f);
        // Finishing moved the player from patient 2 to patient 3, so this skip is of the day's
        // last patient. Its 0 must still be kept under day 4, not under the day that follows.
        Show(Variant.NormalFail);
        _panel._skipButton!.Click();

        Assert.Equal([3, 0], DayResults.Of(Day));
        Assert.Empty(DayResults.Of(Day + 1));
    }

    [Fact]
    public void Every_line_the_end_panel_and_the_day_panel_can_say_fits_its_box_in_the_window()
    {
        // The metrics are replaced before any text is set, so each line is measured with the
        // window's font widths.
        _game.Host.Ui.TextMetrics = new WardDays.Game.Tests.Content.UI.WindowFontMetrics();
        string[] visit = [LevelResult.PerfectLine, LevelResult.GoodLine, LevelResult.ScrapeLine, LevelResult.ForgivenLine, CompleteView.MiniWinLine, CompleteView.FailLine];
        string[] day = [LevelResult.PerfectDayLine, LevelResult.GoodDayLine, LevelResult.FairDayLine, LevelResult.HardDayLine, LevelResult.QuietDayLine];
        var wrong = new List<string>();
        // The visit line is built from its format with a two-digit day, which makes it longer than
        // the one for day 4.
        foreach (var (text, lines) in new[] { (_panel.resultText!, visit), (_dayComplete._aboutText!, day), (_panel.visitText!, [string.Format(CompleteView.VisitFormat, 24, 3, 3)]) })
        foreach (var line in lines)
        {
            text.Value = line;
            // The step lets the new text be laid out before it is measured. Problems are
            // collected, not asserted one by one, so a failure lists all the lines that do not
            // fit.
            _game.Step();
            if (WardDays.Game.Tests.Content.UI.TextFitTests.Overflow(text) is { } problem) wrong.Add($"\"{line}\" {problem}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// Counts by colour, since a star that was not earned stays on the panel in another colour.
    /// </summary>
    private int LitStars() => _panel.stars.Count(star => star.color == _panel.litStarColour);
}
