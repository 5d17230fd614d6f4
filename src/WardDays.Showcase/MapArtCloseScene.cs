using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Map;
using WardDays.Content.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Scenes;

namespace WardDays.Showcase;

/// <summary>
/// A close look at two rooms side by side: the staff room, whose doctors' desks grow stage by stage, and emergency with
/// its money bubble and amount; behind them the burn unit's cover unlocks again and again.
/// </summary>
public static class MapArtCloseScene
{
    public const string Name = "Showcase/MapArtClose";

    public static void Build(Scene scene)
    {
        var layout = MapLayout.Hospital;
        var staff = layout[RoomTitle.Staff].Focus;
        var emergency = layout[RoomTitle.Emergency].Focus;
        MapCameraRig.Create((staff + emergency) / 2 + new Vector3(0.5f, -MapLayout.FloorTop, 1.5f), 21f);
        var map = MapArtScene.Stage(scene);
        MapArtShowcase.Open(map, MapArtScene.OpenRooms);
        MapArtShowcase.Grow(map);

        var director = new SceneObject("Showcase Director");
        director.AddComponent<MapArtStageCycler>().Cycle(map.StaffPacks[1], 1);
        map.Rooms[RoomTitle.Burned].Cover.Root.SetActive(true);
        map.Rooms[RoomTitle.Burned].Bubble!.Root.SetActive(false);
        director.AddComponent<MapArtUnlockLoop>().Loop(map.Rooms[RoomTitle.Burned].Cover);

        var canvas = Ui.Canvas("Showcase UI");
        foreach (var (title, amount) in new[] { (RoomTitle.Emergency, "$1.2K"), (RoomTitle.Pharmacy, "$85") })
        {
            var pill = Ui.Panel(canvas.Transform, $"{title} Amount", Vector2.Zero, Vector2.Zero, new Vector2(230, 86), Palette.Ink.WithAlpha(0.85f), cornerRadius: 43f);
            Ui.Fill(pill.Transform, "Amount", amount, 52f, Palette.Paper, bold: true);
            pill.SceneObject.AddComponent<MapArtAmountLabel>().anchor = map.Rooms[title].Bubble!.AmountAnchor;
        }
    }
}
