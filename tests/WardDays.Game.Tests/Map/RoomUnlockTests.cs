/*
 * Checks which rooms on the map are open, when a locked one is due, and what Play does in either
 * case. A test fills the player's record or the unlock schedule, starts the map and then steps
 * game frames until the camera trip, the unlock or the scene load has happened. xUnit makes a new
 * instance for each case, so the fixture and the list of loaded scenes start afresh. Delays are
 * measured in game time, as the difference between two readings taken at the events themselves.
 */
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Map;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Scenes;

namespace WardDays.Game.Tests.Map;

/// <summary>Rooms on the map: set from the record on entry, the unlock schedule, the animated unlock and Play.</summary>
public sealed class RoomUnlockTests : IDisposable
{
    private readonly MapFixture _map = new();
    private readonly List<string> _loaded = [];

    public RoomUnlockTests()
    {
        // The level's scene gets a builder that does nothing, so Play can enter it without
        // building a level. The handler below notes the name of each scene loaded, which is how
        // the Play tests see that the level was entered.
        _map.Game.Host.Scenes.Register(Consts.MAIN_SCENE, static _ => { });
        SceneManager.SceneLoaded += scene => _loaded.Add(scene.Name);
    }

    public void Dispose() => _map.Dispose();

    private static PlayerInfo Player => MapFixture.Player;

    private static string StateOf(Room room) => room.lockedObjectAnimator!.GetCurrentStateInfo(0).Name;

    private void Schedule(params (RoomTitle Room, int Day)[] entries)
    {
        foreach (var (room, day) in entries) _map.Content.unlockableRoomsByDay.Add(new UnlockingRoomData { RoomTitle = room, dayOfUnlock = day });
    }

    [Fact]
    public void Entering_the_map_adds_the_default_rooms_to_the_record_and_opens_exactly_the_rooms_the_player_has()
    {
        // The room is put in twice on purpose: entry must leave one Emergency and add Reception
        // behind it.
        Player.rooms.AddRange([RoomTitle.Emergency, RoomTitle.Emergency]);

        _map.Start();

        Assert.Equal([RoomTitle.Emergency, RoomTitle.Reception], Player.rooms);
        Assert.Equal((false, false, true), (MapFixture.IsCovered(_map.Reception), MapFixture.IsCovered(_map.Emergency), MapFixture.IsCovered(_map.Pharmacy)));
        Assert.Equal((true, false), (_map.Emergency.moneyBubble!.ActiveSelf, _map.Pharmacy.moneyBubble!.ActiveSelf));
        Assert.Equal(1f, Player.allWeight);
        // A default room joins the record without being written to the store, whereas the animated
        // unlock further down leaves a 1 under its room's key.
        Assert.Equal(0, _map.Game.Store.GetInt("PlayerInfo_room_Reception"));
    }

    /// <summary>
    /// The cases run against a schedule of Pharmacy on day 2, Emergency on day 2 and Emergency on
    /// day 4. On day 2 with Pharmacy already owned nothing is due, although Emergency is scheduled
    /// for that day and still locked, because only the day's first entry counts. The Unknown in the
    /// false cases is never compared.
    /// </summary>
    public static TheoryData<int, RoomTitle[], bool, RoomTitle> UnlockDays => new()
    {
        { 2, [], true, RoomTitle.Pharmacy },
        { 2, [RoomTitle.Pharmacy], false, RoomTitle.Unknown },
        { 3, [], false, RoomTitle.Unknown },
        { 4, [], true, RoomTitle.Emergency },
    };

    [Theory]
    [MemberData(nameof(UnlockDays))]
    public void Only_the_first_room_appointed_for_the_day_counts_and_only_while_the_player_lacks_it(int day, RoomTitle[] owned, bool unlocks, RoomTitle expected)
    {
        Schedule((RoomTitle.Pharmacy, 2), (RoomTitle.Emergency, 2), (RoomTitle.Emergency, 4));
        _map.Start();
        Player.chapter = day;
        Player.rooms.AddRange(owned);

        Assert.Equal(unlocks, UnlockManager.IsTodayIsUnlockDay());
        if (unlocks) Assert.Equal(expected, UnlockManager.UnlockedTitle);
    }

    [Fact]
    public void An_unlock_travels_to_the_room_plays_the_cover_and_saves_the_room_the_bubble_comes_alive_after_and_the_caller_hears_four_seconds_later()
    {
        Player.rooms.Add(RoomTitle.Emergency);
        _map.Start();
        var called = -1.0;

        // The callback stores the game time, and the starting value of -1 lets the later wait tell
        // "not called yet" from any real time.
        _map.Content.UnlockRoom(RoomTitle.Pharmacy, () => called = Time.GameTimePrecise);
        _map.Game.StepUntil(() => !UnlockManager.IsRoomLocked(RoomTitle.Pharmacy), maxFrames: 600);
        var unlockedAt = Time.GameTimePrecise;
        _map.Game.Step(2);

        Assert.True(Math.Abs(_map.Anchor.Position.X - MapFixture.PharmacyAt.X) < 0.5f);
        Assert.Equal("Unlock", StateOf(_map.Pharmacy));
        Assert.Equal(1, _map.Game.Store.GetInt("PlayerInfo_room_Pharmacy"));
        Assert.False(_map.Pharmacy.moneyBubble!.ActiveSelf);
        // Two frames after the unlock the bubble is still off; 2.2 seconds later it is on, and the
        // callback has yet to come. The order is therefore record and store, cover animation,
        // bubble, callback.
        _map.Game.Advance(2.2f);
        Assert.True(_map.Pharmacy.moneyBubble.ActiveSelf);
        Assert.Equal(2f, Player.allWeight);
        _map.Game.StepUntil(() => called >= 0, maxFrames: 600);
        Assert.Equal(4.0, called - unlockedAt, 1);
    }

    [Fact]
    public void A_first_visit_asks_for_the_patients_room_and_the_appointed_room_at_once_and_both_open_where_the_camera_ends()
    {
        Schedule((RoomTitle.Pharmacy, 1));
        _map.Start();

        // This one call makes two requests, for the patient's room and for the one scheduled on
        // day 1. The second trip takes over the camera, so the first room must not depend on the
        // camera reaching it: both have to open when the trip to Pharmacy ends.
        GameManager.UnlockNewSections();
        _map.Game.StepUntil(() => Player.rooms.Contains(RoomTitle.Pharmacy), maxFrames: 600);

        Assert.Contains(RoomTitle.Emergency, Player.rooms);
        Assert.True(Math.Abs(_map.Anchor.Position.Z - MapFixture.PharmacyAt.Z) < 0.5f, "the second trip replaced the first");
        _map.Game.Step(2);
        Assert.Equal(("Unlock", "Unlock"), (StateOf(_map.Emergency), StateOf(_map.Pharmacy)));
    }

    [Fact]
    public void A_room_asked_for_twice_before_the_camera_arrives_joins_the_record_once()
    {
        // Emergency is also the first patient's room, so the schedule makes the same room be asked
        // for on both grounds. The weight of 1 shows that it was counted once as well as listed
        // once.
        Schedule((RoomTitle.Emergency, 1));
        _map.Start();

        GameManager.UnlockNewSections();
        _map.Game.Advance(4f);

        Assert.Single(Player.rooms, RoomTitle.Emergency);
        Assert.Equal(1f, Player.allWeight);
    }

    [Fact]
    public void The_next_patients_locked_room_is_named_by_the_check_that_no_flow_calls()
    {
        _map.Start();

        Assert.True(UnlockManager.IsNextTaskLocked());
        // The title is read after the check because the check is what leaves the locked room's
        // name there.
        Assert.Equal(RoomTitle.Emergency, UnlockManager.UnlockedTitle);
        Player.rooms.Add(RoomTitle.Emergency);
        Assert.False(UnlockManager.IsNextTaskLocked());
    }

    [Fact]
    public void Play_with_the_patients_room_locked_opens_it_first_and_enters_the_level_four_seconds_after_the_unlock()
    {
        _map.Start();

        GameManager.StartGameButton();
        _map.Game.StepUntil(() => Player.rooms.Contains(RoomTitle.Emergency), maxFrames: 600);
        var unlockedAt = Time.GameTimePrecise;
        _map.Game.StepUntil(() => _loaded.Count > 0, maxFrames: 600);

        Assert.Equal([Consts.MAIN_SCENE], _loaded);
        Assert.Equal(4.0, Time.GameTimePrecise - unlockedAt, 1);
    }

    [Fact]
    public void Play_with_the_room_open_travels_there_and_enters_the_level_on_arrival()
    {
        Player.rooms.Add(RoomTitle.Emergency);
        _map.Start();
        _map.Game.Step();

        GameManager.StartGameButton();
        _map.Game.StepUntil(() => !_map.Explorer.isMoving, maxFrames: 600);
        // The clock starts when the camera stops. With the room already open the level follows
        // about 0.7 seconds later, not the four seconds that come after a fresh unlock.
        var arrivedAt = Time.GameTimePrecise;
        _map.Game.StepUntil(() => _loaded.Count > 0, maxFrames: 600);

        Assert.Equal(0.7, Time.GameTimePrecise - arrivedAt, 1);
        Assert.Equal(["OnRoomUnlock"], _map.Messages.Where(m => m != "onSceneChanged"));
    }

    [Fact]
    public void Play_for_a_level_whose_room_is_not_on_the_map_enters_the_level_straight_away()
    {
        // The room has to go before the map starts. With nowhere to travel to, the level must be
        // loaded within three frames.
        _map.Content.rooms.Remove(RoomTitle.Emergency);
        _map.Start();

        GameManager.StartGameButton();
        _map.Game.Step(3);

        Assert.Equal([Consts.MAIN_SCENE], _loaded);
    }

    [Fact]
    public void A_room_without_a_cover_opens_without_animation()
    {
        _map.Start();
        // The cover is taken away only after the map has started. No frame is stepped after the
        // call below, so the room must be marked unlocked before UnlockByAnimation returns.
        _map.Pharmacy.lockedObjectAnimator = null;

        _map.Pharmacy.UnlockByAnimation();

        Assert.True(_map.Pharmacy.isUnlocked);
    }
}
