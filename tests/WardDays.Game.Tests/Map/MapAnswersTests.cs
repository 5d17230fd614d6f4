/*
 * Starts the game with its real content, opens the map and checks what the player is told when a
 * press is refused. The constructor brings each test to the same quiet state: map open, camera at
 * rest, earlier notices run out. One test goes through screen input on a padlock badge, the other
 * clicks a button of the upgrade view directly. Both then read the shared ShortNotice and the
 * Wobble on the pressed object.
 */
using WardDays.Content;
using WardDays.Content.MapWiring;
using WardDays.Game.Economy;
using WardDays.Game.Map;
using WardDays.Game.Services;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;
using WardDays.Platform.UI;
using WardDays.Testing;

namespace WardDays.Game.Tests.Map;

/// <summary>
/// The map answers a press that cannot do what it asks, as a returning player on day 1 meets it: a locked room says
/// when it opens, an upgrade the player cannot pay for says so; both shake.
/// </summary>
public sealed class MapAnswersTests : IDisposable
{
    private readonly TestHost _game = new();

    public MapAnswersTests()
    {
        GameContent.Install(_game.Host);
        // Must be stored before the first scene loads, so that the game starts as one that has
        // been opened before.
        _game.Store.SetInt("IsFirstOpen", 0);
        SceneManager.LoadScene(GameContent.FirstScene);
        _game.StepUntil(() => SceneManager.ActiveScene.Name == Consts.MAP_SCENE && MapManager.Instance is not null, what: "the map to open");
        _game.Advance(0.5f);
        // The pattern also fails while there is no explorer, so this waits for it to exist and
        // then to stop moving.
        _game.StepUntil(() => MapExplorer.Instance is { isMoving: false }, 600, "the camera to settle");
        // Outlasts a notice shown during the opening, which could otherwise be mistaken for the
        // answer under test.
        _game.Advance(ShortNotice.ShowTime + 0.1f);
    }

    public void Dispose() => _game.Dispose();

    private static ShortNotice Notice => ShortNotice.instance!;

    [Theory]
    [InlineData(RoomTitle.Pharmacy, 2)]
    [InlineData(RoomTitle.Laboratory, 3)]
    public void A_tap_on_a_locked_rooms_badge_shakes_its_padlock_and_says_the_day_it_opens(RoomTitle title, int day)
    {
        var target = SceneObject.FindFirstObjectOfType<LockedRoomTaps>()!.rooms.Single(r => r.Room.roomTitle == title);
        // The player drags the room into view.
        MapExplorer.Instance!.Teleport(title, null);
        _game.Advance(1f);
        var badge = Camera.Main!.WorldToScreenPoint(target.Padlock!.Position);
        // A positive Z means the badge is in front of the camera. Without this check a tap outside
        // the 540 × 960 view would look like a missing answer.
        Assert.True(badge.Z > 0f && badge.X is > 0f and < 540f && badge.Y is > 0f and < 960f, $"the {title} badge is off the screen at {badge}");

        _game.Input.EnqueueTap(new(badge.X, badge.Y));
        _game.Step(5);

        Assert.True(Notice.IsShown);
        Assert.Equal($"Opens on day {day}", Notice.Message);
        Assert.True(target.Padlock.SceneObject.GetComponent<Wobble>() is { IsShaking: true }, "the padlock does not shake");
        Assert.True(UnlockManager.IsRoomLocked(title));
    }

    [Fact]
    public void An_upgrade_the_player_cannot_pay_for_shakes_its_row_says_not_enough_money_and_buys_nothing()
    {
        GameDataManager.PlayerInfo.SetInitialMoneyAmount(10);
        UiMessages.Send(CollectMoneyButton.UpgradeViewMessage);
        _game.Advance(0.5f);
        var upgrades = SceneObject.FindFirstObjectOfType<UpgradeView>()!;
        var staff = upgrades.btnUpgradeStaff!;

        staff.btn!.Click();
        _game.Step();

        // The 10 set above is still there and the staff level is still 0, so nothing was paid or
        // granted.
        Assert.Equal((10UL, 0), (GameDataManager.PlayerInfo.Money, GameDataManager.PlayerInfo.GetStaffLevel()));
        Assert.Equal(ShortNotice.NotEnoughMoney, Notice.Message);
        Assert.True(staff.GetComponent<Wobble>() is { IsShaking: true }, "the row does not shake");
        // Just past the shake's length the row must be upright again, to three decimals.
        _game.Advance(Wobble.Duration + 0.05f);
        Assert.Equal(0f, staff.Transform.LocalEulerAngles.Z, 3);
        _game.Advance(ShortNotice.ShowTime);
        Assert.False(Notice.IsShown);
    }
}
