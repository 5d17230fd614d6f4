using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Map;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;

namespace WardDays.Showcase;

/// <summary>
/// The hospital map as a player a few days in sees it from the map camera's far height: the first rooms open with
/// their money bubbles, the rest under their covers, the packs at different stages.
/// </summary>
public static class MapArtScene
{
    public const string Name = "Showcase/MapArt";

    public static readonly RoomTitle[] OpenRooms =
    [
        RoomTitle.Reception, RoomTitle.Staff, RoomTitle.PatientRoom, RoomTitle.Wc, RoomTitle.Emergency, RoomTitle.Pharmacy, RoomTitle.Burned, RoomTitle.Laboratory,
    ];

    public static void Build(Scene scene)
    {
        MapCameraRig.Create(MapLayout.Hospital.Building.CenterAt(0f) + new Vector3(-1.5f, 0, -1.5f), MapCameraRig.FarDistance);
        var map = Stage(scene);
        MapArtShowcase.Open(map, OpenRooms);
        MapArtShowcase.Grow(map);
    }

    /// <summary>Sky, sun and the map, for the map showcases.</summary>
    public static MapArt Stage(Scene scene)
    {
        scene.Lighting.AmbientColor = new Color(0.5f, 0.52f, 0.58f);
        scene.Lighting.FogColor = Palette.Sky;
        scene.Lighting.FogStart = 70f;
        scene.Lighting.FogEnd = 150f;
        var world = new SceneObject("World");
        var map = HospitalMap.Build(world.Transform, MapLayout.Hospital);
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>().intensity = 0.85f;
        return map;
    }
}
