/*
 * Opens the map from a stored save and measures, in window pixels, where its money bubbles and
 * their amounts land. OpenMap writes the save, loads the first scene and steps until the map
 * manager exists; each test then runs more frames before measuring. The first test projects world
 * positions through the main camera, while the second compares interface rectangles on the overlay
 * with those of the fixed panels. Offenders are collected in a list, so a failure names them
 * together.
 */
using WardDays.Content;
using WardDays.Content.Map;
using WardDays.Content.MapPanels;
using WardDays.Game.Map;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;
using WardDays.Platform.UI;
using WardDays.Testing;

namespace WardDays.Game.Tests.Map;

/// <summary>The view the map opens on, in the narrow 540 × 960 window: bubbles whole inside it, panels that read clean over them.</summary>
public sealed class MapArrivalTests
{
    [Fact]
    public void On_arrival_every_money_bubble_of_the_first_days_rooms_shows_whole_inside_the_window()
    {
        using var game = OpenMap(chapter: 5, [RoomTitle.Emergency, RoomTitle.Pharmacy, RoomTitle.Laboratory, RoomTitle.Burned, RoomTitle.Dentistry]);
        game.Step(3);

        var camera = Camera.Main!;
        var outside = new List<string>();
        foreach (var (title, room) in MapManager.Instance!.content.rooms)
        {
            // Rooms that do not earn, and bubbles that are not showing, have nothing to measure.
            if (room is not IdleRoom { moneyBubble: { ActiveInHierarchy: true } bubble }) continue;
            var centre = bubble.Transform.Position;
            // Offsetting along the camera's own right axis gives the leftmost and rightmost points
            // of the bubble as seen on screen, whichever way the camera is turned.
            foreach (var edge in new[] { centre - camera.Transform.Right * MoneyBubbleArt.Radius, centre + camera.Transform.Right * MoneyBubbleArt.Radius })
            {
                var screen = camera.WorldToScreenPoint(edge);
                if (screen.X is < 0f or > 540f || screen.Y is < 0f or > 960f) outside.Add($"{title} at {screen}");
            }
        }
        Assert.True(outside.Count == 0, "Bubbles cut by the window's edge: " + string.Join(", ", outside));
    }

    [Fact]
    public void On_a_late_map_no_bubble_amount_shows_through_the_panels_at_the_top_and_bottom()
    {
        using var game = OpenMap(chapter: 23, Enum.GetValues<RoomTitle>());
        game.Step(200);

        var hud = SceneObject.Find("Map UI")!.Transform;
        var panels = new[] { MoneyCounterWidget.Name, MapTopBar.CaptionName, DayOverviewPanel.Name, MapMenuPanel.PlayButtonName, MapMenuPanel.UpgradesButtonName }
            .Select(name => hud.Find(name)!.SceneObject.GetComponent<RectTransform>()!.Rect).ToList();
        var shown = new List<string>();
        // Counts amounts that lie under a panel and are faded out. It must end above zero, or the
        // view had no overlap and the empty list of offenders would prove nothing.
        var hidden = 0;
        foreach (var child in SceneObject.Find("Bubble Overlay")!.Transform.Children)
        {
            if (!child.SceneObject.ActiveInHierarchy || !child.SceneObject.Name.EndsWith(" Bubble Amount", StringComparison.Ordinal)) continue;
            var rect = child.SceneObject.GetComponent<RectTransform>()!.Rect;
            if (!panels.Exists(rect.Overlaps)) continue;
            // Only a canvas group with alpha exactly 0 counts as hidden. An amount without a
            // group, or one half faded, is reported as showing through.
            if (child.SceneObject.GetComponent<CanvasGroup>() is { alpha: 0f }) hidden++;
            else shown.Add($"{child.SceneObject.Name} at {rect}");
        }
        Assert.True(shown.Count == 0, "Amounts showing through a panel: " + string.Join(", ", shown));
        Assert.True(hidden > 0, "No amount lies under a panel in this view, so the test shows nothing.");
    }

    /// <summary>A returning player's game at <paramref name="chapter"/> with <paramref name="rooms"/> open, started from the title up to the open map.</summary>
    private static TestHost OpenMap(int chapter, RoomTitle[] rooms)
    {
        // The size matches the bounds checked in the first test. The caller owns the returned host
        // and disposes it.
        var game = new TestHost(width: 540, height: 960);
        GameContent.Install(game.Host);
        game.Store.SetInt("IsFirstOpen", 0);
        game.Store.SetInt("playerCurrentChapter", chapter);
        // A stored 1 under the room's name marks it open. These entries have to be in place before
        // the scene loads below.
        foreach (var room in rooms) game.Store.SetInt($"PlayerInfo_room_{room}", 1);
        SceneManager.LoadScene(GameContent.FirstScene);
        game.StepUntil(() => SceneManager.ActiveScene.Name == Consts.MAP_SCENE && MapManager.Instance is not null, what: "the map to open");
        return game;
    }
}
