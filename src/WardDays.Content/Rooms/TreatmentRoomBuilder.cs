using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Tools;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Rooms;

/// <summary>
/// Builds a bright treatment room: floor, three walls with a window and a door, the bed, a drip stand, a monitor on an
/// arm, a cabinet, a lamp, posters and (by style) a plant or a water cooler and sink; then the placements, the tool
/// trolley and the camera rig (<see cref="RoomRig"/>). Everything that never moves is merged by material, so the room
/// itself costs tens of draws.
/// </summary>
public static class TreatmentRoomBuilder
{
    public const float HalfWidth = 2.5f;
    public const float FrontZ = -2.4f;
    public const float BackZ = 3.0f;
    public const float WallHeight = 2.8f;

    /// <summary>The bed's middle on the floor; the mattress runs along z.</summary>
    public static readonly Vector3 BedPosition = new(0, 0, 0.95f);

    public static readonly Vector3 TrayPosition = new(0.84f, 0, 0.62f);

    /// <summary>The tray's long side runs along the bed.</summary>
    private static readonly Vector3 TrayTurn = new(0, -90f, 0);

    /// <summary>The room of <paramref name="style"/>; a room where no tools are used (<paramref name="withTray"/> off) has no trolley.</summary>
    public static SceneObject Build(RoomStyle style, bool withTray = true)
    {
        var root = SceneObject.CreateTemplate($"{style.Name} Room");
        var t = root.Transform;
        var pictures = PicturesMaterial(style, lit: true);
        var glow = PicturesMaterial(style, lit: false);

        Shell(t, style);
        HospitalBed.Build(t, BedPosition, style);

        var dripStand = CareEquipmentModels.DripStand(RoomProps.Group(t, "Room drip stand", new Vector3(-0.78f, 0, 1.72f)));
        var bag = CareEquipmentModels.DripBag(dripStand.Transform);
        bag.Transform.LocalPosition = dripStand.Transform.Find(ToolParts.Hook)!.LocalPosition;

        RoomProps.Monitor(t, new Vector3(-0.42f, 1.58f, BackZ), -22f, glow);
        RoomProps.Cabinet(t, new Vector3(1.8f, 0, BackZ - 0.27f), style);
        RoomProps.WallLamp(t, new Vector3(0.36f, 1.72f, BackZ), style);
        RoomProps.Poster(t, new Vector3(0.95f, 1.5f, BackZ - 0.0125f), 0f, RoomPicture.PosterA, pictures, style);
        RoomProps.Poster(t, new Vector3(-HalfWidth + 0.0125f, 1.5f, 1.4f), -90f, RoomPicture.PosterB, pictures, style);
        if (style.BurnCare)
        {
            RoomProps.WaterCooler(t, new Vector3(-2.1f, 0, 2.6f));
            RoomProps.Sink(t, new Vector3(-HalfWidth + 0.27f, 0, 0.35f), -90f, style);
        }
        else
        {
            RoomProps.Plant(t, new Vector3(-2.08f, 0, 2.58f));
            RoomProps.Clock(t, new Vector3(1.8f, 2.25f, BackZ - 0.02f), 0f, style);
        }

        MakeStatic(root);
        Placements(t, withTray);
        StaticBatcher.Combine(root);
        return root;
    }

    /// <summary>The room's shell: the floor and its rug, three walls with their trim, the window on the garden and the door. Rooms without a bed stand on it too.</summary>
    public static void Shell(Transform t, RoomStyle style)
    {
        FloorAndWalls(t, style);
        Window(t, style, PicturesMaterial(style, lit: false));
        Door(t, style);
    }

    /// <summary>The material of the room's pictures (posters, the monitor, the window's view), painted once per style.</summary>
    public static Material PicturesMaterial(RoomStyle style, bool lit)
    {
        var resources = GameHost.Current.Resources;
        var textureKey = $"Texture/{style.Name} room pictures";
        if (!resources.Contains(textureKey)) resources.RegisterInstance(textureKey, RoomPictures.Paint(style));
        var material = MaterialLibrary.Get($"{style.Name} room pictures{(lit ? "" : " (glow)")}", Color.White, unlit: !lit);
        material.MainTexture = resources.LoadRequired<Texture>(textureKey);
        return material;
    }

    private static void FloorAndWalls(Transform t, RoomStyle style)
    {
        var depth = BackZ - FrontZ;
        var middleZ = (BackZ + FrontZ) / 2f;
        Shapes.Box(t, "Floor", style.Floor, new Vector3(0, -0.05f, middleZ), new Vector3(HalfWidth * 2f + 0.24f, 0.1f, depth));
        Shapes.Rounded(t, "Rug", style.FloorStripe, new Vector3(0, 0.004f, BedPosition.Z - 0.1f), new Vector3(1.9f, 0.008f, 2.9f), 0.004f);
        Shapes.Box(t, "Back wall", style.Wall, new Vector3(0, WallHeight / 2f, BackZ + 0.06f), new Vector3(HalfWidth * 2f + 0.24f, WallHeight, 0.12f));
        foreach (var side in new[] { -1f, 1f })
        {
            Shapes.Box(t, "Side wall", style.Wall, new Vector3(side * (HalfWidth + 0.06f), WallHeight / 2f, middleZ), new Vector3(0.12f, WallHeight, depth));
            Shapes.Box(t, "Side wainscot", style.WallLow, new Vector3(side * (HalfWidth - 0.005f), 0.5f, middleZ), new Vector3(0.01f, 1f, depth));
            Shapes.Box(t, "Side rail", style.Trim, new Vector3(side * (HalfWidth - 0.015f), 1.02f, middleZ), new Vector3(0.03f, 0.05f, depth));
            Shapes.Box(t, "Side skirting", style.TrimDark, new Vector3(side * (HalfWidth - 0.012f), 0.04f, middleZ), new Vector3(0.024f, 0.08f, depth));
        }
        Shapes.Box(t, "Back wainscot", style.WallLow, new Vector3(0, 0.5f, BackZ - 0.005f), new Vector3(HalfWidth * 2f, 1f, 0.01f));
        Shapes.Box(t, "Back rail", style.Trim, new Vector3(0, 1.02f, BackZ - 0.015f), new Vector3(HalfWidth * 2f, 0.05f, 0.03f));
        Shapes.Box(t, "Back skirting", style.TrimDark, new Vector3(0, 0.04f, BackZ - 0.012f), new Vector3(HalfWidth * 2f, 0.08f, 0.024f));
        Shapes.Box(t, "Cornice", style.Trim, new Vector3(0, WallHeight - 0.04f, BackZ - 0.02f), new Vector3(HalfWidth * 2f, 0.08f, 0.04f));
    }

    /// <summary>A big window in the back wall, beside the bed's head, looking out on a sunny garden, with soft curtains either side.</summary>
    private static void Window(Transform t, RoomStyle style, Material glow)
    {
        var centre = new Vector3(-1.3f, 1.5f, BackZ - 0.01f);
        var white = Color.FromHex("#FBFBF8");
        Shapes.Rounded(t, "Window frame", white, centre - new Vector3(0, 0, 0.02f), new Vector3(1.3f, 1.1f, 0.06f), 0.03f);
        Shapes.Add(t, "Window view", RoomPictures.Quad(RoomPicture.WindowView, 1.18f, 0.98f), glow, centre - new Vector3(0, 0, 0.055f), isStatic: true);
        Shapes.Box(t, "Window bar", white, centre - new Vector3(0, 0, 0.065f), new Vector3(0.04f, 0.98f, 0.03f));
        Shapes.Box(t, "Window bar", white, centre + new Vector3(0, 0.1f, -0.065f), new Vector3(1.18f, 0.04f, 0.03f));
        Shapes.Rounded(t, "Sill", style.Trim, centre + new Vector3(0, -0.58f, -0.08f), new Vector3(1.42f, 0.05f, 0.16f), 0.02f);
        Shapes.Cylinder(t, "Curtain rod", Color.FromHex("#A9B6C3"), centre + new Vector3(0, 0.66f, -0.12f), 0.018f, 1.9f, new Vector3(0, 0, 90));
        foreach (var side in new[] { -1f, 1f })
        {
            var curtain = centre + new Vector3(side * 0.8f, -0.1f, -0.12f);
            Shapes.Rounded(t, "Curtain", style.Curtain, curtain, new Vector3(0.3f, 1.5f, 0.08f), 0.04f);
            Shapes.Rounded(t, "Curtain tie", style.TrimDark, curtain + new Vector3(0, -0.2f, -0.01f), new Vector3(0.32f, 0.05f, 0.1f), 0.02f);
        }
    }

    /// <summary>The door in the right wall, between the cabinet and the tray: a coloured panel with a little window, a handle and a kick plate.</summary>
    private static void Door(Transform t, RoomStyle style)
    {
        var x = HalfWidth - 0.01f;
        var centre = new Vector3(x, 1.05f, 1.2f);
        Shapes.Rounded(t, "Door frame", style.Trim, centre + new Vector3(-0.02f, 0.04f, 0), new Vector3(0.06f, 2.2f, 1.1f), 0.03f);
        Shapes.Rounded(t, "Door", Palette.Door, centre + new Vector3(-0.045f, 0, 0), new Vector3(0.04f, 2.06f, 0.94f), 0.03f);
        Shapes.Rounded(t, "Door window", Palette.Glass, centre + new Vector3(-0.07f, 0.5f, 0), new Vector3(0.02f, 0.45f, 0.3f), 0.04f);
        Shapes.Rounded(t, "Kick plate", Color.FromHex("#A9B6C3"), centre + new Vector3(-0.07f, -0.88f, 0), new Vector3(0.02f, 0.2f, 0.9f), 0.01f);
        Shapes.Rounded(t, "Handle", Color.FromHex("#E6EBF0"), centre + new Vector3(-0.1f, 0f, 0.33f), new Vector3(0.05f, 0.04f, 0.18f), 0.018f);
    }

    /// <summary>The tool trolley, at the tray placement beside the bed.</summary>
    private static void Tray(Transform t)
    {
        var tray = ToolTray.Build(t);
        tray.Transform.LocalPosition = TrayPosition;
        tray.Transform.LocalEulerAngles = TrayTurn;
    }

    /// <summary>Marks everything drawn under <paramref name="root"/> as never moving, so the static batch can merge it.</summary>
    public static void MakeStatic(SceneObject root)
    {
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            for (var o = renderer.Transform; o is not null && o != root.Transform; o = o.Parent) o.SceneObject.IsStatic = true;
    }

    private static void Placements(Transform t, bool withTray)
    {
        var placement = ToolNodes.Node(t, RoomRig.CharacterPlacementName, BedPosition + new Vector3(0, HospitalBed.MattressTop, 0));
        ToolNodes.Node(t, RoomRig.TrayPlacementName, TrayPosition, TrayTurn);
        ToolNodes.Node(t, RoomRig.TrayPlacementLeftName, TrayPosition with { X = -TrayPosition.X }, TrayTurn);
        if (withTray) Tray(t);
        ToolNodes.Node(t, RoomRig.BystanderName, new Vector3(-1.55f, 0, 0.15f), new Vector3(0, 150f, 0));
        CameraRigLayout.Build(t, placement);
    }
}
