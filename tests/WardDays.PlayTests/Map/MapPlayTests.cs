using System.Numerics;
using WardDays.Content;
using WardDays.Content.Bots;
using WardDays.Content.Modules;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Map;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Scenes;
using WardDays.Platform.Services;
using WardDays.Testing;

namespace WardDays.PlayTests.Map;

/// <summary>
/// A new player's first days, played by the bot through the scripted finger alone: the map opens the rooms the
/// patients need with the camera trip, Play leads into the level, the bot gives the injection and takes the pay on the
/// end panel, and back on the map the pay flies into the counter as coins; after the day's last patient the level
/// scene's day-complete panel pays the day's reward; the bot buys upgrades that appear on the map and claims the idle
/// money that time away has earned.
/// </summary>
public sealed class MapPlayTests : IDisposable
{
    /// <summary>Frames the bot is given for one careful injection, from the level's start to the end panel.</summary>
    private const int FramesToTreat = 60 * 90;

    private readonly TestHost _test = new(seed: 3);
    private readonly MapBot _bot = new(seed: 4) { upgradeChance = 0, idleMoneyChance = 0 };
    private readonly List<string> _journal = [];

    /// <summary>The balance the map's counter showed when the player last left the map.</summary>
    private string _leftMapShowing = "";

    /// <summary>Every room that opened on the map: the day, the room, and how far the camera's anchor was from it then.</summary>
    private readonly List<(int Day, RoomTitle Room, float CameraDistance)> _openings = [];

    private readonly List<RoomTitle> _lockedAtArrival = [];
    private MapContent? _watchedMap;

    public MapPlayTests()
    {
        GameContent.Install(_test.Host);
        Bot.Start(_test.Input, BotStyle.Careful, [_bot, new LevelBot(BotPlayers.Skills(BotStyle.Careful)), .. InstalledModules.Current.BotPlayers(BotStyle.Careful)]);
        _test.Host.Ui.Messages.Sent += OnMessage;
        SceneManager.SceneLoaded += scene => _journal.Add($"loaded {scene.Name}");
    }

    public void Dispose() => _test.Dispose();

    private static PlayerInfo Player => GameDataManager.PlayerInfo;

    private static bool On(string scene) => SceneManager.ActiveScene.Name == scene && SceneManager.ActiveScene.IsLoaded;

    private static bool OnMap => On(Consts.MAP_SCENE) && MapManager.Instance is not null;

    private static MoneyInfo Counter => SceneObject.FindFirstObjectOfType<MenuView>()!.moneyInfo!;

    private static string Balance => Counter.textAmount!.Value;

    private static string Money(ulong amount) => MoneyText.Whole(MoneyInfo.FORMAT_MONEY_AMOUNT, amount);

    /// <summary>Coins on their way to the map's counter (they fly from the middle of the screen).</summary>
    private static int CoinsFlying() => SceneObject.Find("Coin Source") is { } source ? source.Transform.ChildCount : 0;

    private void OnMessage(string message)
    {
        _journal.Add(message);
        // Play leads into the level: what the map's counter shows now is what it shows on the way back.
        if (message == Consts.OnSceneChanged && On(Consts.MAP_SCENE)) _leftMapShowing = Balance;
    }

    /// <summary>A save from the first launch, which went straight to the first patient, with nothing else in it.</summary>
    private void FirstLaunchDone() => _test.Store.SetInt("IsFirstOpen", 0);

    /// <summary>Steps frames with the bot playing until <paramref name="done"/> holds.</summary>
    private void Play(Func<bool> done, string what, int maxFrames = 2400)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            WatchTheRooms();
            if (done()) return;
            _test.Step();
        }
        Assert.Fail($"Gave up waiting for {what}; the bot last {_bot.LastAction}.\n{string.Join("\n", _test.LogCapture.Entries.TakeLast(30))}");
    }

    /// <summary>Lets <paramref name="seconds"/> of game time pass with the bot playing.</summary>
    private void Wait(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / TestHost.FrameTime - 1e-4f);
        for (var frame = 0; frame < frames; frame++)
        {
            WatchTheRooms();
            _test.Step();
        }
    }

    /// <summary>Notes the rooms locked as each map opens, and each of them that opens while the player looks on.</summary>
    private void WatchTheRooms()
    {
        if (!OnMap)
        {
            _watchedMap = null;
            return;
        }
        var content = MapManager.Instance!.content;
        if (content != _watchedMap)
        {
            _watchedMap = content;
            _lockedAtArrival.Clear();
            foreach (var title in content.rooms.Keys)
                if (UnlockManager.IsRoomLocked(title)) _lockedAtArrival.Add(title);
        }
        for (var i = _lockedAtArrival.Count - 1; i >= 0; i--)
        {
            var title = _lockedAtArrival[i];
            if (UnlockManager.IsRoomLocked(title)) continue;
            var anchor = MapExplorer.Instance!.explorer!.Position;
            var room = content.rooms[title].Transform.Position;
            _openings.Add((Player.chapter, title, Vector2.Distance(new Vector2(anchor.X, anchor.Z), new Vector2(room.X, room.Z))));
            _lockedAtArrival.RemoveAt(i);
        }
    }

    /// <summary>From the map: the bot presses Play, treats the patient (or plays the mini-game) and takes the pay. Returns the pay.</summary>
    private ulong PlayPatient()
    {
        Play(() => LevelManager.CurrentLevel is { } level && On(level.SceneName) && level.SceneName != Consts.MAP_SCENE, "Play to lead into the level");
        Assert.Equal("presses Play", _bot.LastAction);
        return LevelManager.CurrentLevel is CharacterBasedLevel ? TreatAndFinish() : PlayAndFinish();
    }

    /// <summary>A mini-game between the patients: the bot plays it and presses Finish on the end panel, which pays what it shows.</summary>
    private ulong PlayAndFinish()
    {
        CompleteView? panel = null;
        Play(() => (panel = EndPanel.Shown()) is not null, "the bot to play the mini-game", FramesToTreat);
        var pay = panel!.incomeAmount;
        Assert.Equal($"${pay:#,0}", panel._finishButtonText!.Value);
        var before = Player.Money;
        Play(() => Player.Money == before + pay, "the bot to press Finish", maxFrames: 300);
        return pay;
    }

    /// <summary>The bot gives the injection and presses Finish on the end panel, which pays what it shows.</summary>
    private ulong TreatAndFinish()
    {
        var (day, patient) = (Player.chapter.ToString(), Player.level.ToString());
        CompleteView? panel = null;
        Play(() => (panel = EndPanel.Shown()) is not null, "the bot to treat the patient", FramesToTreat);
        var outcome = _test.Analytics.Events.Last(e => e.Kind == "progression");
        Assert.Equal((nameof(ProgressionStatus.Complete), day, patient), (outcome.What, outcome.First, outcome.Second));
        Assert.True(outcome.Score >= 90, $"the careful bot's injection on day {day}, patient {patient} scored {outcome.Score}");
        var pay = panel!.incomeAmount;
        Assert.Equal($"${pay:#,0}", panel._finishButtonText!.Value);
        var before = Player.Money;
        Play(() => Player.Money == before + pay, "the bot to press Finish", maxFrames: 120);
        return pay;
    }

    /// <summary>
    /// Back on the map, the counter starts at what it showed when the player left, five coins fly in what was earned
    /// meanwhile, and the last one lands about two seconds after arrival on the new balance.
    /// </summary>
    private void ArriveAndWatchTheCoins()
    {
        Play(() => OnMap, "the map after Finish", maxFrames: 400);
        Assert.Equal(_leftMapShowing, Balance);
        Wait(1.05f);
        Assert.Equal(5, CoinsFlying());
        Play(() => Balance == Money(Player.Money), "the coins to bring the counter to the new balance", maxFrames: 120);
        Assert.Equal(0, CoinsFlying());
    }

    /// <summary>
    /// The camera travels to a room locked when the map opened, the player's controls taken away on the way, and the
    /// room opens as the camera gets there; its money bubble comes alive a moment later.
    /// </summary>
    private void WatchTheTripTo(RoomTitle title)
    {
        var day = Player.chapter;
        Play(() => _openings.Exists(o => o.Day == day && o.Room == title), $"the trip to {title}");
        Assert.InRange(_openings.Find(o => o.Day == day && o.Room == title).CameraDistance, 0f, MapExplorer.ArrivalRadius);
        Assert.Contains(MapExplorer.OnRoomUnlockMessage, _journal.Skip(_journal.LastIndexOf($"loaded {Consts.MAP_SCENE}")));
        if (MapManager.Instance!.content.rooms[title] is IdleRoom { moneyBubble: { } bubble }) Play(() => bubble.ActiveSelf, $"the bubble of {title}");
    }

    [Fact]
    public void A_fresh_game_opens_on_the_first_patient_and_back_on_the_map_that_patient_is_passed_and_paid()
    {
        SceneManager.LoadScene(GameContent.FirstScene);
        Play(() => On(Consts.MAIN_SCENE), "the first patient's level");
        var pay = TreatAndFinish();

        _leftMapShowing = Money(PlayerInfo.StartingMoney);
        ArriveAndWatchTheCoins();
        Assert.Equal(PlayerInfo.StartingMoney + pay, Player.Money);
        Assert.DoesNotContain($"loaded {Consts.MAP_SCENE}", _journal.TakeWhile(e => e != $"loaded {Consts.MAIN_SCENE}"));

        var overview = SceneObject.FindFirstObjectOfType<DayInfo>()!;
        Assert.Equal("Day 1", overview._titleText!.Value);
        var shown = overview._patients.Where(p => p.SceneObject.ActiveSelf).Select(p => p._statusImage.Single(s => s.image!.SceneObject.ActiveSelf).type);
        Assert.Equal([PatientType.Passed, PatientType.Current, PatientType.InQueue], shown);
        // The first patient's room had not been on the map yet; it opens now, for the second patient.
        WatchTheTripTo(RoomTitle.Emergency);
    }

    [Fact]
    public void A_new_players_first_days_on_the_map()
    {
        FirstLaunchDone();
        SceneManager.LoadScene(GameContent.FirstScene);
        Play(() => OnMap, "the map to open");
        var content = MapManager.Instance!.content;
        Assert.All(content.unlockedRoomsByDefault, room => Assert.Contains(room, Player.rooms));
        Assert.False(UnlockManager.IsRoomLocked(RoomTitle.Reception));
        WatchTheTripTo(RoomTitle.Emergency);

        // Play → the injection → Finish → the map, twice, each pay flying into the counter.
        Assert.Equal(Money(PlayerInfo.StartingMoney), Balance);
        PlayPatient();
        ArriveAndWatchTheCoins();
        PlayPatient();
        ArriveAndWatchTheCoins();

        // The day's last patient: the level scene's day-complete panel, whose reward flies into its own counter.
        PlayPatient();
        DayCompleteView? day = null;
        Play(() => (day = SceneObject.FindFirstObjectOfType<DayCompleteView>()) is { View.IsVisible: true }, "the day-complete panel", maxFrames: 400);
        Assert.Equal("Day 1 Complete", day!._titleText!.Value);
        // Three careful patients, three stars each: the day went as well as a day can.
        Assert.Equal(LevelResult.PerfectDayLine, day._aboutText!.Value);
        var beforeReward = Player.Money;
        Play(() => !day._claimBtn!.interactable, "the day's reward to be taken");
        Assert.Equal(beforeReward + LevelManager.CalculateTaskIncome(1f), Player.Money);
        Play(() => day._moneyInfo!.textAmount!.Value == Money(Player.Money), "the day's reward to land in the counter");
        Assert.Equal((2, 1), (Player.chapter, Player.level));
        Assert.Equal(Player.Money.ToString(), _test.Store.GetString("PlayerInfo_money"));

        // Day 2: the last patient's pay and the day's reward fly into the map's counter; the bot then buys what it
        // can pay for, and each upgrade shows on the map.
        _bot.upgradeChance = 1;
        _bot.idleMoneyChance = 1;
        ArriveAndWatchTheCoins();
        WatchTheTripTo(RoomTitle.Pharmacy);
        var frontDesk = MapManager.Instance!.content.unlockableStaff[0];
        Play(() => Player.GetStaffLevel() == 1, "the bot to buy a staff upgrade");
        _test.WallClock.Advance(TimeSpan.FromHours(1));
        Play(() => frontDesk.upgradableObjects[0].CurrentUpgradeLevel == 1 && !MapExplorer.Instance!.isMoving, "the new nurse to arrive");
        Wait(1.8f);
        var nurse = frontDesk.upgradableObjects[0].classifiedObjects[0].setOfObjects[0];
        Assert.True(nurse.ActiveInHierarchy);
        Assert.Equal(1f, nurse.Transform.LocalScale.X, 2);
        Assert.False(frontDesk.initialObjects[0].ActiveSelf);

        // An hour of idle income, claimed through the pop-up, flies into the counter too.
        Play(() => _bot.LastAction == "claims the idle money", "the idle money to be claimed", maxFrames: 3600);
        Play(() => Player.depositedMoney == 0f, "the claim");
        var claimed = Player.Money;
        var anHourOfTheNurse = MapUpgradeManager.Instance!.staffCostData.incomeRate * 3600f;
        Assert.Contains(_test.Analytics.Events, e => e.Kind == "resource" && e.Second == "IdleReward/IdleReward" && e.Amount >= anHourOfTheNurse);
        Wait(1.05f);
        Assert.Equal(5, CoinsFlying());
        Play(() => Balance == Money(claimed), "the counter to show the claimed money");

        Play(() => On(Consts.MAIN_SCENE), "Play on day 2");
        // The next staff upgrade was still the cheapest; it went to the staff room, the least upgraded staff pack.
        Assert.Equal((2, 0), (Player.GetStaffLevel(), Player.GetBedsLevel()));
    }

    [Fact]
    public void Day_after_day_the_hospital_opens_its_appointed_rooms_and_fills_up_evenly_with_what_the_bot_buys()
    {
        _bot.upgradeChance = 1;
        _bot.idleMoneyChance = 0.5;
        FirstLaunchDone();
        SceneManager.LoadScene(GameContent.FirstScene);
        Play(() => OnMap, "the map to open");
        while (Player.chapter <= 12)
        {
            var due = Player.chapter == 1 ? LevelManager.CurrentLevel!.Title : AppointedRoom(MapManager.Instance!.content, Player.chapter);
            if (Player.level == 1 && due is { } room) WatchTheTripTo(room);
            _test.WallClock.Advance(TimeSpan.FromMinutes(20));
            PlayPatient();
            Play(() => OnMap, $"the map after day {Player.chapter}, patient {Player.level - 1}");
        }
        _test.Step(2);

        var content = MapManager.Instance!.content;
        var appointed = content.unlockableRoomsByDay.Where(e => e.dayOfUnlock <= 12).Select(e => (e.dayOfUnlock, e.RoomTitle));
        Assert.Equal([(1, RoomTitle.Emergency), .. appointed], _openings.Select(o => (o.Day, o.Room)));
        Assert.All(_openings, o => Assert.InRange(o.CameraDistance, 0f, MapExplorer.ArrivalRadius));
        foreach (var (line, level) in new[] { (content.unlockableStaff, Player.GetStaffLevel()), (content.unlockableBedService, Player.GetBedsLevel()), (content.unlockableEquipment, Player.GetEquipmentLevel()) })
        {
            Assert.True(level > 0, "every line was bought");
            var shown = line.Select(pack => pack.CurrentUpgradeLevel).ToList();
            Assert.Equal(level, shown.Sum());
            Assert.InRange(shown.Max() - shown.Min(), 0, line.Max(pack => pack.upgradableObjects.Count));
        }
        Assert.True(Player.idleIncomeRate > 0f);
    }

    /// <summary>The room the schedule appoints for <paramref name="day"/>: its first entry for that day.</summary>
    private static RoomTitle? AppointedRoom(MapContent content, int day)
    {
        foreach (var entry in content.unlockableRoomsByDay)
            if (entry.dayOfUnlock == day) return entry.RoomTitle;
        return null;
    }
}
