/*
 * Loads the real game content and checks that the map scene fits the level data and that its
 * economy stays in balance. The constructor installs the content, starts the game as a returning
 * player and steps it until the map scene is active and its manager exists, so each test begins on
 * an open map. Most checks compare static data such as rooms, packs, costs and schedule, while the
 * last one plays the opening visit over time. The managers are reached through static instances,
 * so nothing may be read from them before the constructor has finished.
 */
using WardDays.Content;
using WardDays.Content.Catalogue;
using WardDays.Content.MapPanels;
using WardDays.Content.MapWiring;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Map;
using WardDays.Game.Vocabulary;
using WardDays.Platform.Assets;
using WardDays.Platform.Scenes;
using WardDays.Testing;

namespace WardDays.Game.Tests.Map;

/// <summary>The "Map" scene as the game builds it: its rooms, packs, schedule and economy, and a returning player's first visit.</summary>
public sealed class MapSceneTests : IDisposable
{
    private readonly TestHost _game = new();

    public MapSceneTests()
    {
        GameContent.Install(_game.Host);
        // Written before the first scene loads, because the stored flag decides whether the game
        // treats the player as new; with 0 the game goes on to the map.
        _game.Store.SetInt("IsFirstOpen", 0);
        SceneManager.LoadScene(GameContent.FirstScene);
        // Waits for the manager as well as the scene name, since the tests read the map's content
        // through that instance.
        _game.StepUntil(() => SceneManager.ActiveScene.Name == Consts.MAP_SCENE && MapManager.Instance is not null, what: "the map to open");
    }

    public void Dispose() => _game.Dispose();

    private static MapContent Content => MapManager.Instance!.content;

    /// <summary>
    /// Walks the levels of every catalogue and then those of the alternative chapters, loading each
    /// asset only as the caller reaches it.
    /// </summary>
    private static IEnumerable<Level> AllLevels()
    {
        foreach (var name in DataAssets.Catalogues)
            foreach (var chapter in DataAssets.LoadCatalogue(name).chapters)
                foreach (var level in chapter.levels) yield return level;
        foreach (var name in DataAssets.AlternativeChapters)
            foreach (var level in DataAssetLoader.Load<Chapter>(name).levels) yield return level;
    }

    [Fact]
    public void The_map_has_a_room_for_every_room_a_level_is_played_in_and_reception_and_the_staff_room()
    {
        // Levels with an Unknown title need no room and are dropped. Reception and the staff room
        // are added by hand, so they are required even if no level is played there.
        var needed = AllLevels().Select(l => l.Title).Where(t => t != RoomTitle.Unknown).Append(RoomTitle.Reception).Append(RoomTitle.Staff).Distinct();

        Assert.All(needed, title => Assert.True(Content.GetRoom(title, out _), $"no room {title}"));
    }

    [Fact]
    public void Exactly_the_rooms_that_earn_have_a_money_bubble()
    {
        var weights = GameDataManager.Instance!.sectionWeight;
        // Comparing the two truth values checks both directions: a room with a weight but no
        // bubble fails, and so does a bubble in a room without a weight.
        Assert.All(Content.rooms, pair => Assert.Equal(weights.ContainsKey(pair.Key), pair.Value is IdleRoom { moneyBubble: not null }));
    }

    [Fact]
    public void Every_upgrade_line_has_at_least_three_packs_of_two_to_four_places_with_two_or_three_stages_each_in_open_rooms()
    {
        foreach (var line in new[] { Content.unlockableStaff, Content.unlockableBedService, Content.unlockableEquipment })
        {
            Assert.InRange(line.Count, 3, int.MaxValue);
            Assert.All(line, pack =>
            {
                Assert.InRange(pack.upgradableObjects.Count, 2, 4);
                Assert.All(pack.upgradableObjects, place => Assert.InRange(place.classifiedObjects.Count, 2, 3));
            });
        }
    }

    [Fact]
    public void The_first_upgrade_of_every_line_is_in_reach_after_day_one_even_for_a_player_who_only_just_passes()
    {
        var day1 = Resources.LoadRequired<LevelData>(LevelManager.NonSurgicalLevelsDataName).chapters[0].levels.Count;
        var player = GameDataManager.PlayerInfo;
        // The poorest passing day: every patient of day one treated at a score of 0.5.
        var passing = (ulong)day1 * LevelManager.CalculateTaskIncome(0.5f);
        // The day's reward is worked out after the chapter moves to 2, as the reward for a
        // finished day is paid at the next day's rate. Swapping these lines would price it for the
        // wrong day.
        player.chapter = 2;
        var dayReward = LevelManager.CalculateTaskIncome(1f);
        var upgrades = MapUpgradeManager.Instance!;

        var afterDayOne = PlayerInfo.StartingMoney + passing + dayReward;

        Assert.All(new[] { upgrades.staffCostData, upgrades.bedCostData, upgrades.equipmentCostData }, line => Assert.True(line.GetNextUpgradeCost(0) <= afterDayOne, $"{line.baseCost} > {afterDayOne}"));
        // The other bound: the first staff upgrade must cost more than the starting money, so at
        // least part of it has to be earned.
        Assert.True(upgrades.staffCostData.GetNextUpgradeCost(0) > PlayerInfo.StartingMoney, "the first upgrade is earned, not given");
    }

    [Fact]
    public void Six_hours_away_with_the_whole_hospital_pays_about_a_day_of_patients_on_day_20_and_an_hour_with_a_first_upgrade_a_little()
    {
        var upgrades = MapUpgradeManager.Instance!;
        var lines = new[] { (upgrades.staffCostData, Content.unlockableStaff), (upgrades.bedCostData, Content.unlockableBedService), (upgrades.equipmentCostData, Content.unlockableEquipment) };
        // Income per second with everything bought: for each line, its rate times the number of
        // stages over all places in all its packs.
        var wholeHospital = lines.Sum(l => l.Item1.incomeRate * l.Item2.Sum(pack => pack.upgradableObjects.Sum(place => place.classifiedObjects.Count)));
        GameDataManager.PlayerInfo.chapter = 20;
        var dayOfPatients = 5f * LevelManager.CalculateTaskIncome(1f);

        // The longest paid absence, in seconds, must earn between half and double what five
        // perfectly treated patients bring on day 20. The wide range leaves room for tuning
        // without losing the balance.
        Assert.InRange(wholeHospital * Consts.MaxIdleRewardHours * 3600f, dayOfPatients / 2f, dayOfPatients * 2f);
        Assert.All(lines, line => Assert.InRange(line.Item1.incomeRate * 3600f, Consts.LevelsBaseReward / 10f, Consts.LevelsBaseReward / 2f));
    }

    [Fact]
    public void The_schedule_opens_rooms_of_the_map_that_earn_one_a_day_in_order_of_the_days()
    {
        var schedule = Resources.LoadRequired<RoomSchedule>(RoomSchedule.AssetName).unlockableRoomsByDay;

        Assert.Equal(schedule, Content.unlockableRoomsByDay);
        // Comparing the days with their sorted selves proves the order, and the distinct count
        // below rules out two rooms on one day, so the days strictly increase.
        Assert.Equal(schedule.Select(e => e.dayOfUnlock).Order(), schedule.Select(e => e.dayOfUnlock));
        Assert.Equal(schedule.Count, schedule.Select(e => e.dayOfUnlock).Distinct().Count());
        Assert.All(schedule, e => Assert.True(Content.GetRoom(e.RoomTitle, out var room) && room is IdleRoom, $"{e.RoomTitle} on day {e.dayOfUnlock}"));
    }

    [Fact]
    public void The_day_overview_has_an_icon_for_every_patient_of_any_day()
    {
        // The overview has a fixed number of icons, so the longest day in the catalogues sets the
        // limit. Adding a longer chapter fails here until MaxPatients grows.
        var longest = DataAssets.Catalogues.SelectMany(n => DataAssets.LoadCatalogue(n).chapters).Max(c => c.levels.Count);

        Assert.InRange(longest, 1, DayOverviewPanel.MaxPatients);
    }

    [Fact]
    public void A_returning_players_first_visit_opens_the_default_rooms_and_then_the_next_patients_room_with_the_camera_trip()
    {
        var player = GameDataManager.PlayerInfo;
        Assert.All(Content.unlockedRoomsByDefault, room => Assert.Contains(room, player.rooms));
        // Checked first, because the wait below would end at once and prove nothing if the
        // emergency room were already open.
        Assert.DoesNotContain(RoomTitle.Emergency, player.rooms);

        _game.Advance(0.25f);
        // Zooming is off while the camera travels and must be back on once the trip is over.
        Assert.False(MapExplorer.Instance!.toggleZooming);
        _game.StepUntil(() => player.rooms.Contains(RoomTitle.Emergency), maxFrames: 900, what: "the emergency room to open");
        // The room joins the player's list before its unlocking has played out, so more time
        // passes before the bubble, the animation state and the zoom are checked.
        _game.Advance(3f);

        Assert.True(MapExplorer.Instance.toggleZooming);
        var emergency = (IdleRoom)Content.rooms[RoomTitle.Emergency];
        Assert.True(emergency.moneyBubble!.ActiveSelf);
        Assert.Equal("Unlock", emergency.lockedObjectAnimator!.GetCurrentStateInfo(0).Name);
    }
}
