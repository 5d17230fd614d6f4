using System.Numerics;
using WardDays.Content;
using WardDays.Content.Bot;
using WardDays.Content.MapPanels;
using WardDays.Content.UI;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Map;
using WardDays.Game.UI;
using WardDays.Platform;
using WardDays.Platform.Scenes;
using WardDays.Testing;

namespace WardDays.PlayTests.Map;

/// <summary>
/// A new player's first days, played by the map bot through the scripted finger: the map opens the first patient's
/// room, Play leads into the level, the level pays, the day's reward flies into the counter, the bot buys upgrades that
/// appear on the map and claims the idle money an hour away has earned.
/// <para>
/// The level scene has no playable treatment yet, so each level is finished the way its end panel's Finish does it
/// (<see cref="FinishLevel"/>), and the level scene gets the day-complete panel the way the level scene's end section
/// builds it; the bot's level player takes the day's reward there.
/// </para>
/// </summary>
public sealed class MapPlayTests : IDisposable
{
    private readonly TestHost _test = new(seed: 3);
    private readonly MapBot _bot = new(seed: 4) { upgradeChance = 0, idleMoneyChance = 0 };
    private readonly List<string> _journal = [];

    public MapPlayTests()
    {
        GameContent.Install(_test.Host);
        // A record of its own from the first launch, which opened the first patient straight from the start-up.
        _test.Store.SetInt("IsFirstOpen", 0);
        Bot.Start(_test.Input, BotStyle.Careful, [_bot, new LevelBot([])]);
        _test.Host.Ui.Messages.Sent += m => _journal.Add(m);
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    public void Dispose() => _test.Dispose();

    private static PlayerInfo Player => GameDataManager.PlayerInfo;

    private static bool On(string scene) => SceneManager.ActiveScene.Name == scene && SceneManager.ActiveScene.IsLoaded;

    private void OnSceneLoaded(Scene scene)
    {
        _journal.Add($"loaded {scene.Name}");
        if (scene.Name != Consts.MAIN_SCENE) return;
        // What the level scene's end section holds, for the last patient of a day.
        var canvas = Ui.Canvas("End Section", 30);
        canvas.SceneObject.SetActive(false);
        DayCompletePanel.Build(canvas.Transform);
        canvas.SceneObject.SetActive(true);
    }

    /// <summary>Steps frames with the bot playing until <paramref name="done"/> holds.</summary>
    private void Play(Func<bool> done, string what, int maxFrames = 2400)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (done()) return;
            _test.Step();
        }
        Assert.Fail($"Gave up waiting for {what}; the bot last {_bot.LastAction}.\n{string.Join("\n", _test.LogCapture.Entries.TakeLast(30))}");
    }

    /// <summary>What the end panel's Finish does with a won patient: the next patient, the pay, then the map or the day's end.</summary>
    private static void FinishLevel(float satisfaction)
    {
        LevelManager.FinishLevelAction();
        GameDataManager.Instance!.InCome(LevelManager.CalculateTaskIncome(satisfaction / 100f), ResourceItemType.TaskReward);
        if (!LevelManager.Instance!.CheckForEndOfDay())
        {
            SceneManager.LoadScene(Consts.MAP_SCENE);
            return;
        }
        LevelManager.IncreasePlayerChapter();
        LevelManager.Instance.ShowDayCompleteView();
    }

    private void PlayPatient(float satisfaction)
    {
        Play(() => On(Consts.MAIN_SCENE), "Play to lead into the level");
        Assert.Equal("presses Play", _bot.LastAction);
        Play(() => _test.Analytics.Events.Count(e => e.Kind == "progression") > 0, "the level to start");
        _test.Analytics.Events.Clear();
        FinishLevel(satisfaction);
    }

    private static string Balance => SceneObject.FindFirstObjectOfType<MenuView>()!.moneyInfo!.textAmount!.Value;

    /// <summary>Coins on their way to the map's counter (they fly from where the Collect button was).</summary>
    private static int CoinsFlying() => SceneObject.Find("Coin Source") is { } source ? source.Transform.ChildCount : 0;

    [Fact]
    public void A_new_players_first_days_on_the_map()
    {
        SceneManager.LoadScene(GameContent.FirstScene);
        Play(() => On(Consts.MAP_SCENE) && MapManager.Instance is not null, "the map to open");
        var content = MapManager.Instance!.content;
        Assert.All(content.unlockedRoomsByDefault, room => Assert.Contains(room, Player.rooms));
        Assert.False(UnlockManager.IsRoomLocked(RoomTitle.Reception));

        // The first patient's room opens with the camera trip.
        Play(() => _journal.Contains("OnRoomUnlock"), "the trip to the first patient's room");
        var emergency = (IdleRoom)content.rooms[RoomTitle.Emergency];
        Play(() => !UnlockManager.IsRoomLocked(RoomTitle.Emergency), "the emergency room to open");
        var anchor = MapExplorer.Instance!.explorer!.Position;
        Assert.InRange(Vector2.Distance(new Vector2(anchor.X, anchor.Z), new Vector2(emergency.Transform.Position.X, emergency.Transform.Position.Z)), 0f, 0.5f);
        Play(() => emergency.moneyBubble!.ActiveSelf, "the emergency room's bubble");

        // Play → level → Finish → map, twice, with the new balance on the map.
        PlayPatient(100f);
        Play(() => On(Consts.MAP_SCENE) && MapManager.Instance is not null, "the map after the first patient");
        _test.Step(2);
        Assert.Equal("$1,350", Balance);
        PlayPatient(100f);
        Play(() => On(Consts.MAP_SCENE) && MapManager.Instance is not null, "the map after the second patient");
        _test.Step(2);
        Assert.Equal("$2,050", Balance);

        // The day's last patient: the day-complete panel, whose reward flies into its counter, then the map.
        PlayPatient(100f);
        var day = SceneObject.FindFirstObjectOfType<DayCompleteView>()!;
        Play(() => !day._claimBtn!.interactable, "the day's reward to be taken");
        Assert.Equal("Day 1 Complete", day._titleText!.Value);
        Play(() => day._moneyInfo!.textAmount!.Value == "$3,533", "the day's reward to land in the counter");
        Assert.Equal((2, 1, 3533UL), (Player.chapter, Player.level, Player.Money));

        // Day 2: the bot buys what it can pay for, and each upgrade shows on the map.
        _bot.upgradeChance = 1;
        _bot.idleMoneyChance = 1;
        Play(() => On(Consts.MAP_SCENE) && MapManager.Instance is not null, "the map of day 2");
        var frontDesk = MapManager.Instance!.content.unlockableStaff[0];
        Play(() => Player.GetStaffLevel() == 1, "the bot to buy a staff upgrade");
        _test.WallClock.Advance(TimeSpan.FromHours(1));
        Play(() => frontDesk.upgradableObjects[0].CurrentUpgradeLevel == 1 && !MapExplorer.Instance!.isMoving, "the new nurse to arrive");
        _test.Advance(1.8f);
        var nurse = frontDesk.upgradableObjects[0].classifiedObjects[0].setOfObjects[0];
        Assert.True(nurse.ActiveInHierarchy);
        Assert.Equal(1f, nurse.Transform.LocalScale.X, 2);
        Assert.False(frontDesk.initialObjects[0].ActiveSelf);

        // An hour of idle income, claimed through the pop-up.
        Play(() => _bot.LastAction == "claims the idle money", "the idle money to be claimed", maxFrames: 3600);
        Play(() => Player.depositedMoney == 0f, "the claim");
        var claimed = Player.Money;
        Assert.Contains(_test.Analytics.Events, e => e.Kind == "resource" && e.Second == "IdleReward/IdleReward" && e.Amount >= 360f);
        _test.Advance(1.05f);
        Assert.Equal(5, CoinsFlying());
        Play(() => Balance == $"${claimed:#,0}", "the counter to show the claimed money");

        Play(() => On(Consts.MAIN_SCENE), "Play on day 2");
        Assert.Contains(RoomTitle.Pharmacy, Player.rooms);
        // The next staff upgrade was still the cheapest; it went to the staff room, the least upgraded staff pack.
        Assert.Equal((2, 0), (Player.GetStaffLevel(), Player.GetBedsLevel()));
    }

    [Fact]
    public void Day_after_day_the_hospital_opens_its_appointed_rooms_and_fills_up_evenly_with_what_the_bot_buys()
    {
        _bot.upgradeChance = 1;
        _bot.idleMoneyChance = 0.5;
        SceneManager.LoadScene(GameContent.FirstScene);
        Play(() => On(Consts.MAP_SCENE) && MapManager.Instance is not null, "the map to open");
        while (Player.chapter <= 12)
        {
            _test.WallClock.Advance(TimeSpan.FromMinutes(20));
            PlayPatient(80f);
        }
        Play(() => On(Consts.MAP_SCENE) && MapManager.Instance is not null, "the map of day 13");
        _test.Step(2);

        var content = MapManager.Instance!.content;
        Assert.All(content.unlockableRoomsByDay.Where(e => e.dayOfUnlock <= 12), e => Assert.Contains(e.RoomTitle, Player.rooms));
        foreach (var (line, level) in new[] { (content.unlockableStaff, Player.GetStaffLevel()), (content.unlockableBedService, Player.GetBedsLevel()), (content.unlockableEquipment, Player.GetEquipmentLevel()) })
        {
            Assert.True(level > 0, "every line was bought");
            var shown = line.Select(pack => pack.CurrentUpgradeLevel).ToList();
            Assert.Equal(level, shown.Sum());
            Assert.InRange(shown.Max() - shown.Min(), 0, line.Max(pack => pack.upgradableObjects.Count));
        }
        Assert.True(Player.idleIncomeRate > 0f);
    }
}
