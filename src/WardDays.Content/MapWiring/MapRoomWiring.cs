/*
 * Turns the painted map into working rooms by adding components to art that is already built. Wire
 * goes through the rooms twice: the first pass creates each room's logic and, where the art has a
 * bubble, calls WireBubble for the button that the room needs; the second hands the finished rooms
 * to one shared tap listener. The caller gets the rooms back keyed by title.
 */
using WardDays.Content.Map;
using WardDays.Content.MapPanels;
using WardDays.Game.Economy;
using WardDays.Game.Map;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.MapWiring;

/// <summary>
/// Gives the built rooms of the map their logic: every room a <see cref="Room"/> driving its lock cover, a room with a
/// money bubble an <see cref="IdleRoom"/>, each bubble its button and amount on the bubble overlay, and the covers an
/// answer to a tap (<see cref="LockedRoomTaps"/>).
/// </summary>
public static class MapRoomWiring
{
    public static Dictionary<RoomTitle, Room> Wire(MapArt map, BubbleOverlay overlay)
    {
        var rooms = new Dictionary<RoomTitle, Room>();
        foreach (var (title, art) in map.Rooms)
        {
            Room room;
            if (art.Bubble is { } bubble)
            {
                var idle = art.Root.AddComponent<IdleRoom>();
                idle.moneyBubble = bubble.Root;
                idle.collectMoneyButton = WireBubble(title, bubble, overlay);
                room = idle;
            }
            else room = art.Root.AddComponent<Room>();
            // These fields belong to both kinds of room, so they are set once here, after the
            // branch has chosen the component.
            room.roomTitle = title;
            room.title = art.Plan.DisplayName;
            room.lockedObjectAnimator = art.Cover.Animator;
            rooms[title] = room;
        }
        // Every room is listed, open or not, because the listener checks isUnlocked at the moment
        // of a tap; nothing has to be removed when a room opens.
        var taps = new SceneObject("Locked Room Taps").AddComponent<LockedRoomTaps>();
        foreach (var (title, art) in map.Rooms) taps.rooms.Add(new LockedRoomTarget(rooms[title], art.Plan.CoverArea, art.Cover.Padlock.Transform));
        return rooms;
    }

    private static CollectMoneyButton WireBubble(RoomTitle title, MoneyBubble art, BubbleOverlay overlay)
    {
        var ui = overlay.Add(title.ToString());
        var root = art.Root;
        var reward = root.AddComponent<RewardHandler>();
        reward.RewardSection = title;
        var idle = root.AddComponent<MoneyBubbleIdle>();
        idle.motion = art.Motion;

        var bubble = root.AddComponent<CollectMoneyButton>();
        bubble.animatedMoney = art.AnimatedMoney;
        bubble.maxStatusObject = art.FullUpgraded;
        bubble.notUpgradedObject = art.FullNotUpgraded;
        bubble.moneyButtonAnimation = idle;
        bubble.rewardHandler = reward;
        bubble.btn = ui.Button;
        bubble.moneyText = ui.Amount;

        // The button grows with the bubble's radius on screen but not below the anchor's minimum
        // size. The label leaves worldRadius at 0 and so keeps its own size, and as the only one
        // given coveredBy, it alone fades under panels.
        var hit = root.AddComponent<WorldUiAnchor>();
        hit.element = ui.Button.GetComponent<RectTransform>();
        hit.anchor = art.Face.Transform;
        hit.worldRadius = MoneyBubbleArt.Radius;
        var label = root.AddComponent<WorldUiAnchor>();
        label.element = ui.Label;
        label.anchor = art.AmountAnchor;
        label.coveredBy = overlay.PanelsOver;

        var feedback = root.AddComponent<BubbleClickFeedback>();
        feedback.bubble = bubble;
        feedback.bouncing = root.Transform;
        return bubble;
    }
}
