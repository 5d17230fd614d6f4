/*
 * Drives the map's UI panels through a simulated game and checks what they show, pay and send. A
 * test sets up the shared fixture, starts the map, builds the panels it needs on their own
 * canvases and steps the game, then changes the player's money or sends a message, lets time pass
 * and reads the panels back. The fixture holds the game, the player and the list of messages sent,
 * and it is disposed after the test. Packs are added before the map starts, and panels are built
 * after it.
 */
using System.Numerics;
using WardDays.Content.MapPanels;
using WardDays.Content.UI;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Map;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Scenes;
using WardDays.Platform.Services;
using WardDays.Platform.UI;

namespace WardDays.Game.Tests.Map;

/// <summary>The map's panels as the map scene builds them: menu, collect pop-up, upgrade panel, day overview and day-complete panel.</summary>
public sealed class MapPanelTests : IDisposable
{
    private readonly MapFixture _map = new();

    public void Dispose() => _map.Dispose();

    /// <summary>Builds panels on a canvas of their own that comes alive afterwards, as a scene's panels do once it is built.</summary>
    private static T Build<T>(Func<Transform, T> build, int sortOrder = 0)
    {
        var canvas = Ui.Canvas("Panels", sortOrder);
        // Switching the canvas off first keeps the new components from waking half wired;
        // switching it on as the last step wakes the finished tree at once.
        canvas.SceneObject.SetActive(false);
        var built = build(canvas.Transform);
        canvas.SceneObject.SetActive(true);
        return built;
    }

    private static PlayerInfo Player => MapFixture.Player;

    /// <summary>
    /// The rows cover no deposit, cents that round up (9.999 gives $10), cents dropped from a
    /// larger amount (12.7 gives $12) and an amount below one dollar. The text is compared only
    /// when the button is shown, so the first row checks visibility alone.
    /// </summary>
    [Theory]
    [InlineData(0f, false, "")]
    [InlineData(9.999f, true, "$10")]
    [InlineData(12.7f, true, "$12")]
    [InlineData(0.5f, true, "$0.5")]
    public void The_idle_money_button_shows_while_money_waits_with_the_deposit(float deposit, bool shown, string text)
    {
        _map.Start();
        var menu = Build(c => MapMenuPanel.Build(c, null!));
        _map.Game.Step();

        // The deposit changes after the menu is alive, so the button has to notice it by itself
        // within the 0.6 seconds that follow.
        Player.depositedMoney = deposit;
        _map.Game.Advance(0.6f);

        Assert.Equal(shown, menu.showPopUp!.SceneObject.ActiveSelf);
        if (shown) Assert.Equal(text, menu.moneyText!.Value);
    }

    [Fact]
    public void Play_shrinks_away_clicks_once_and_sends_the_camera_to_the_patients_room()
    {
        _map.Start();
        var menu = Build(c => MapMenuPanel.Build(c, null!));
        _map.Game.Step();

        // The second click comes before any time passes, while the button is still shrinking. The
        // single "OnRoomUnlock" in the message list proves it was ignored.
        menu.btnPlay!.Click();
        menu.btnPlay.Click();
        _map.Game.Advance(0.75f);

        Assert.False(menu.btnPlay.interactable);
        Assert.Equal(0f, menu.btnPlay.Transform.LocalScale.X, 3);
        Assert.Equal(["OnRoomUnlock"], _map.Messages);
        Assert.InRange(Vector3.Distance(MapFixture.EmergencyAt, _map.Anchor.Position), 0f, 1f);
    }

    [Fact]
    public void The_idle_money_button_opens_the_collect_pop_up_which_pays_the_whole_deposit_and_closes()
    {
        _map.Start();
        var menu = Build(c => MapMenuPanel.Build(c, null!));
        var collect = Build(CollectPopupPanel.Build, sortOrder: 5);
        _map.Game.Step();
        Player.depositedMoney = 12.7f;
        _map.Game.Advance(0.6f);
        var resets = 0;

        menu.showPopUp!.Click();
        Assert.True(collect.IsActiveAndEnabled);
        Assert.Equal("$12", collect.moneyText!.Value);
        // Set only once the pop-up is open, and expected to be null again after collecting, so a
        // callback serves a single collection.
        collect.OnValueReset = () => resets++;
        collect.btnCollect!.Click();
        _map.Game.Advance(0.6f);

        // The balance goes from 650 to 662 because only the 12 whole dollars of 12.7 are paid, yet
        // the deposit drops to 0, so the 0.7 is not kept.
        Assert.Equal((662UL, 0f, 1), (Player.Money, Player.depositedMoney, resets));
        Assert.Null(collect.OnValueReset);
        Assert.False(collect.SceneObject.ActiveInHierarchy);
        Assert.False(menu.showPopUp.SceneObject.ActiveSelf);
        Assert.Contains(new AnalyticsEvent("resource", "Source", "Money", "IdleReward/IdleReward", null, 12f), _map.Game.Analytics.Events);
    }

    /// <summary>
    /// Button and pop-up format the same deposit differently: 9.999 reads $10 on the button, which
    /// rounds, but $9 in the pop-up, which cuts to the whole dollars paid. A deposit of 0.4 can
    /// still be collected and pays nothing.
    /// </summary>
    [Theory]
    [InlineData(0.4f, "$0.4", "$0", 0UL)]
    [InlineData(3.3f, "$3.3", "$3", 3UL)]
    [InlineData(4.0999985f, "$4.1", "$4", 4UL)]
    [InlineData(9.999f, "$10", "$9", 9UL)]
    [InlineData(12.7f, "$12", "$12", 12UL)]
    [InlineData(9_999.9f, "$9,999", "$9,999", 9_999UL)]
    public void The_collect_pop_up_shows_exactly_what_collect_pays_while_the_button_shows_the_cents_growing(float deposit, string button, string popup, ulong paid)
    {
        _map.Start();
        var menu = Build(c => MapMenuPanel.Build(c, null!));
        var collect = Build(CollectPopupPanel.Build, sortOrder: 5);
        _map.Game.Step();
        Player.depositedMoney = deposit;
        _map.Game.Advance(0.6f);
        // Read just before collecting, so the difference afterwards is the payment alone, whatever
        // the starting balance was.
        var before = Player.Money;

        Assert.Equal(button, menu.moneyText!.Value);
        menu.showPopUp!.Click();
        Assert.Equal(popup, collect.moneyText!.Value);
        collect.btnCollect!.Click();

        Assert.Equal(paid, Player.Money - before);
        Assert.Equal(popup, "$" + NumberUtilities.MinifyLong(Player.Money - before));
    }

    [Fact]
    public void The_upgrade_panel_shows_each_lines_level_and_price_in_the_colour_of_what_the_player_can_pay()
    {
        _map.AddPack(_map.Content.unlockableStaff, new Vector3(1, 0, 1), 3);
        _map.AddPack(_map.Content.unlockableBedService, new Vector3(2, 0, 2), 3);
        _map.AddPack(_map.Content.unlockableEquipment, new Vector3(3, 0, 3), 3);
        _map.Start();
        // Level 2 is set before the panel is told to refresh, so the staff line has to read it
        // from the player: it shows "Lvl 2" and a price of $159, which the starting 650 covers.
        Player.SetStaffLevel(2);
        var panel = Build(UpgradePanel.Build);
        _map.Game.Step();

        UiMessages.Send("onUpgradeView");
        _map.Game.Step();

        var staff = panel.btnUpgradeStaff!;
        Assert.Equal(("Lvl 2", "$159"), (staff.txtLevelNumber!.Value, staff.txtPrice!.Value));
        Assert.Equal(staff.normalTextColor, staff.txtPrice.color);
        var equipment = panel.btnUpgradeEquipment!;
        // One dollar short of the $300 price. No step follows, so the colour must react to the
        // balance change itself, while the button stays clickable.
        Player.SetInitialMoneyAmount(299);
        Assert.Equal(("Lvl 0", "$300"), (equipment.txtLevelNumber!.Value, equipment.txtPrice!.Value));
        Assert.Equal(equipment.unavailableTextColor, equipment.txtPrice.color);
        Assert.True(equipment.btn!.interactable);
    }

    [Fact]
    public void A_line_whose_packs_are_all_complete_shows_Max_and_its_button_no_longer_clicks()
    {
        var beds = _map.AddPack(_map.Content.unlockableBedService, new Vector3(2, 0, 2), 1);
        _map.Start();
        var panel = Build(UpgradePanel.Build);
        UiMessages.Send("onUpgradeView");
        _map.Game.Step();

        // The line has a single pack with a single upgrade to buy, so one click exhausts it. The
        // price is 200, which takes the balance from 650 to 450.
        panel.btnUpgradeCapacity!.btn!.Click();
        _map.Game.Step();

        var button = panel.btnUpgradeCapacity;
        Assert.Equal(("Max", "Lvl Max", false), (button.txtPrice!.Value, button.txtLevelNumber!.Value, button.btn.interactable));
        Assert.Equal((1, 450UL), (Player.GetBedsLevel(), Player.Money));
        Assert.Equal("1", MapFixture.ShownStages(beds));
    }

    [Fact]
    public void The_day_overview_marks_the_patients_seen_next_and_waiting_and_hides_icons_past_the_day()
    {
        // Level 2 means the first patient is done and the second is next. The day has three
        // patients, so the third is queued and the remaining three icons are hidden.
        Player.level = 2;
        _map.Start();

        var day = Build(c => DayOverviewPanel.Build(c, Vector2.Zero));
        _map.Game.Step();

        Assert.Equal("Day 1", day._titleText!.Value);
        Assert.Equal(["Passed", "Current", "In Queue", "hidden", "hidden", "hidden"], day._patients.Select(Shown));
    }

    /// <summary>
    /// Single throws unless exactly one status picture is active, so reading an icon also checks
    /// that its pictures exclude each other. Hidden icons return early and skip that check.
    /// </summary>
    private static string Shown(Patient icon) =>
        !icon.SceneObject.ActiveSelf ? "hidden" : icon._statusImage.Single(s => s.image!.SceneObject.ActiveSelf).image!.Name;

    [Fact]
    public void A_patient_icon_asked_for_a_state_it_has_no_picture_for_is_a_content_error()
    {
        _map.Start();
        var icon = Build(c => PatientIcon.Build(c, 1));

        Assert.Throws<ArgumentException>(() => icon.SetCurrentStateImage(PatientType.Special));
    }

    [Fact]
    public void The_map_caption_names_the_day_as_a_level()
    {
        Player.chapter = 3;
        _map.Start();

        Build(c => MapTopBar.Build(c, Ui.Rect(c, "Source", Vector2.Zero, Vector2.Zero, Vector2.One)));
        _map.Game.Step();

        Assert.Equal("Level 3", SceneObject.FindFirstObjectOfType<Game.UI.Views.MenuView>()!.levelText!.Value);
    }

    [Fact]
    public void The_day_complete_panel_names_the_day_just_finished_pays_the_next_days_reward_once_and_opens_the_map()
    {
        // An empty map scene is registered so that the panel's scene change can succeed without
        // building the real map.
        _map.Game.Host.Scenes.Register(Consts.MAP_SCENE, static _ => { });
        // The chapter has already moved on when the panel opens, so chapter 4 gives the title "Day
        // 3 Complete" and a reward worked out for day 4.
        Player.chapter = 4;
        _map.Start();
        var panel = Build(DayCompletePanel.Build);
        _map.Game.Step();
        Assert.False(panel.SceneObject.ActiveInHierarchy);

        LevelManager.Instance!.ShowDayCompleteView();
        _map.Game.Advance(0.5f);

        Assert.Equal(("Day 3 Complete", "$980"), (panel._titleText!.Value, panel._claimBtnText!.Value));
        panel._claimBtn!.Click();
        // A second click before the scene changes must not pay again: the balance is 650 + 980,
        // not 650 + 1,960.
        panel._claimBtn.Click();
        Assert.Equal(650UL + 980UL, Player.Money);
        Assert.Contains(new AnalyticsEvent("resource", "Source", "Money", "DayCompletionReward/DayCompletionReward", null, 980f), _map.Game.Analytics.Events);
        // The two waits bracket the delay between claim and scene change: the map is not open
        // after 2.9 seconds but is after 3.1.
        _map.Game.Advance(2.9f);
        Assert.NotEqual(Consts.MAP_SCENE, SceneManager.ActiveScene.Name);
        _map.Game.Advance(0.2f);
        Assert.Equal(Consts.MAP_SCENE, SceneManager.ActiveScene.Name);
    }

    [Theory]
    [InlineData(2, 650UL, 0.5f)]
    [InlineData(12, 12_345UL, 4.0999985f)]
    [InlineData(24, 1_500_000UL, 9_999.9f)]
    public void Every_money_text_on_the_map_is_the_sign_and_the_amount_and_the_day_reward_pays_what_it_shows(int chapter, ulong money, float deposit)
    {
        _map.AddPack(_map.Content.unlockableStaff, new Vector3(1, 0, 1), 3);
        _map.AddPack(_map.Content.unlockableBedService, new Vector3(2, 0, 2), 3);
        _map.AddPack(_map.Content.unlockableEquipment, new Vector3(3, 0, 3), 3);
        _map.Game.Host.Scenes.Register(Consts.MAP_SCENE, static _ => { });
        Player.chapter = chapter;
        _map.Start();
        Player.SetInitialMoneyAmount(money);
        var menu = Build(c => MapMenuPanel.Build(c, null!));
        Build(CollectPopupPanel.Build, sortOrder: 5);
        Build(UpgradePanel.Build);
        var day = Build(DayCompletePanel.Build, sortOrder: 6);
        _map.Game.Step();
        Player.depositedMoney = deposit;
        _map.Game.Advance(0.6f);
        // All the panels are opened together, so that a single search of the scene finds the money
        // texts of each.
        UiMessages.Send("onUpgradeView");
        menu.showPopUp!.Click();
        LevelManager.Instance!.ShowDayCompleteView();
        _map.Game.Advance(0.6f);

        // Every text with a sign in it, the coins' own "$" mark aside.
        var texts = SceneObject.FindObjectsOfType<Text>().Select(text => text.Value).Where(text => text.Contains('$') && text != "$").ToList();
        // The minimum count keeps the pattern check below from passing merely because few or no
        // texts were found.
        Assert.True(texts.Count >= 7, $"only {texts.Count} money texts: {string.Join(", ", texts)}");
        // Accepts thousands in groups of three, at most two decimals and an optional unit after a
        // space, such as "$9,999", "$4.1" or "$13 K".
        Assert.All(texts, text => Assert.Matches(@"^\$\d{1,3}(,\d{3})*(\.\d{1,2})?( [KMBTQ])?$", text));

        var shown = day._claimBtnText!.Value;
        var before = Player.Money;
        day._claimBtn!.Click();
        Assert.Equal(shown, "$" + NumberUtilities.MinifyLong(Player.Money - before));
    }

    [Fact]
    public void Without_a_day_complete_panel_the_end_of_the_day_shows_nothing()
    {
        _map.Start();

        LevelManager.Instance!.ShowDayCompleteView();
        _map.Game.Step();

        // Inactive objects are searched too, so a view that was created but left hidden would also
        // fail the test.
        Assert.Empty(SceneObject.FindObjectsOfType<DayCompleteView>(includeInactive: true));
    }
}
