using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Map;
using WardDays.Content.MapPanels;
using WardDays.Content.MapWiring;
using WardDays.Content.UI;
using WardDays.Game.Map;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Assets;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;

namespace WardDays.Content.Scenes;

/// <summary>
/// The hospital map: the hospital seen from above with its rooms, covers, upgrade packs and money bubbles, the camera
/// the player drags and zooms, the map's managers, and its panels — the balance, the caption and the day's patients at
/// the top, Play with the idle money and the upgrades at the bottom, the upgrade panel and the collect pop-up.
/// <para>
/// The map comes first and its managers after it, so each room has been enabled (still locked, as built) before the
/// map manager opens the rooms the player has; the panels come last, when the record and the rooms are settled.
/// </para>
/// </summary>
public static class MapScene
{
    public const string Name = Consts.MAP_SCENE;

    public const int BubbleSortOrder = 0;
    public const int HudSortOrder = 10;
    public const int PopupSortOrder = 20;

    public static void Build(Scene scene)
    {
        new SceneObject("Timer").AddComponent<Game.Services.Timer>();
        Light(scene);
        var layout = MapLayout.Hospital;
        var map = HospitalMap.Build(new SceneObject("World").Transform, layout);
        MapCameraWiring.Build(layout.EntryPoint);

        var overlay = new BubbleOverlay(BubbleSortOrder);
        var rooms = MapRoomWiring.Wire(map, overlay);
        BuildManagers(map, rooms);
        BuildPanels(overlay);
    }

    /// <summary>A clear morning: soft ambient light, the sun from the south-east, haze only far beyond the grounds.</summary>
    private static void Light(Scene scene)
    {
        scene.Lighting.AmbientColor = new Color(0.5f, 0.52f, 0.58f);
        scene.Lighting.FogColor = Palette.Sky;
        scene.Lighting.FogStart = 70f;
        scene.Lighting.FogEnd = 150f;
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>().intensity = 0.85f;
    }

    private static void BuildManagers(MapArt map, Dictionary<RoomTitle, Room> rooms)
    {
        var managers = new SceneObject("Map Manager");
        var content = managers.AddComponent<MapContent>();
        content.rooms = rooms;
        content.unlockedRoomsByDefault = [.. map.Layout.DefaultOpenRooms];
        content.unlockableStaff = MapPackWiring.Wire(map.StaffPacks);
        content.unlockableBedService = MapPackWiring.Wire(map.BedPacks);
        content.unlockableEquipment = MapPackWiring.Wire(map.EquipmentPacks);
        content.unlockableRoomsByDay = [.. Resources.LoadRequired<RoomSchedule>(RoomSchedule.AssetName).unlockableRoomsByDay];
        content.corner1 = map.Corner1;
        content.corner2 = map.Corner2;
        content.entryPoint = map.EntryPoint;
        managers.AddComponent<MapManager>();

        var costs = Resources.LoadRequired<UpgradeCosts>(UpgradeCosts.AssetName);
        var upgrades = managers.AddComponent<MapUpgradeManager>();
        upgrades.staffCostData = costs.staffCostData;
        upgrades.bedCostData = costs.bedCostData;
        upgrades.equipmentCostData = costs.equipmentCostData;
    }

    /// <summary>The panels that stand over the map for as long as it shows; a bubble's amount never shows through them.</summary>
    private static readonly string[] PanelsOverBubbles =
    [
        MoneyCounterWidget.Name, MapTopBar.CaptionName, DayOverviewPanel.Name,
        MapMenuPanel.IdleMoneyButtonName, MapMenuPanel.PlayButtonName, MapMenuPanel.UpgradesButtonName,
    ];

    private static void BuildPanels(BubbleOverlay overlay)
    {
        var hud = Ui.Canvas("Map UI", HudSortOrder);
        DevModeControls.Build(hud.Transform);
        // The coins of a claim burst from where the Collect button was, on the panel under the pop-up, which stays.
        var coinSource = Ui.Rect(hud.Transform, "Coin Source", new Vector2(0.5f), CollectPopupPanel.CollectButtonOffset, new Vector2(10, 10), new Vector2(0.5f));
        var counter = MapTopBar.Build(hud.Transform, coinSource);
        MapMenuPanel.Build(hud.Transform, counter);
        UpgradePanel.Build(hud.Transform);
        ShortNoticePanel.Build(hud.Transform);
        foreach (var name in PanelsOverBubbles) overlay.KeepClearOf(hud.Transform, name);

        var popups = Ui.Canvas("Map Pop-ups", PopupSortOrder);
        CollectPopupPanel.Build(popups.Transform);
    }
}
