/*
 * Builds the dentist room's template out of simple shapes placed by number, with x across the
 * room, y up and z running from the open front to the back wall. Build is the way in: it prepares
 * the picture materials, lets each helper hang its piece under the root, marks those pieces
 * static, adds the tray and merges last. The helpers take a point on the floor or wall and place
 * their parts from it, and most colours come from Style. The painted textures live in the running
 * game's resources, so a current GameHost must exist before Build is called.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Rooms;
using WardDays.Content.Tools;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.Dentistry;

/// <summary>
/// The dentist's room: warm peach walls over an aqua dado, a honey wooden floor with a round rug under the chair, a
/// sunny window, the reclining chair with its lamp on a swinging arm and the rinsing bowl beside it, the tool trolley,
/// a cabinet, a big smiling tooth, a plant and a "Smile!" poster. Everything that never moves is merged by material.
/// </summary>
public static class DentistRoomArt
{
    /// <summary>
    /// The side walls' inner faces stand at plus and minus this x; their thickness of 0.12 lies
    /// outside it.
    /// </summary>
    public const float HalfWidth = 2.5f;
    /// <summary>
    /// The floor and side walls end here and no front wall is built, which leaves the room open on
    /// the side the camera looks in from.
    /// </summary>
    public const float FrontZ = -2.4f;
    public const float BackZ = 3.0f;
    public const float WallHeight = 2.8f;

    /// <summary>The chair's middle on the floor; it runs along z, the head towards the back wall.</summary>
    public static readonly Vector3 ChairPosition = new(0, 0, 0.95f);

    /// <summary>
    /// Measured from the room's origin and not from ChairPosition, so moving the chair leaves the
    /// tray where it is.
    /// </summary>
    public static readonly Vector3 TrayPosition = new(0.84f, 0, 0.62f);
    private static readonly Vector3 TrayTurn = new(0, -90f, 0);

    /// <summary>
    /// The colours go in by position and share one type, so two swapped by mistake still compile
    /// and show only on screen.
    /// </summary>
    public static readonly RoomStyle Style = new("Dentist",
        Color.FromHex("#E9C9A3"), Color.FromHex("#BFEDEA"), Color.FromHex("#FFE9D6"), Color.FromHex("#A8E2DE"),
        Color.FromHex("#2BB3C0"), Color.FromHex("#1F8F9B"), Color.FromHex("#FFC7A8"), Color.FromHex("#7CC7E8"),
        Color.FromHex("#8ED9D4"), BurnCare: false);

    private static readonly Color Lamp = Color.FromHex("#FFF6D8");
    private static readonly Color White = Color.FromHex("#FBFBF8");
    private static readonly Color Steel = Color.FromHex("#A9B6C3");

    /// <summary>The room as a template, with the chair's patient placement, the trolley and the place of the camera rig.</summary>
    public static SceneObject Build(out Transform patientPlacement, out SceneObject tray)
    {
        var root = SceneObject.CreateTemplate("Dentist Room");
        var t = root.Transform;
        var pictures = Pictures();
        FloorAndWalls(t);
        Window(t, pictures.Glow);
        // The placement comes from the chair itself; DentistRoomTemplate puts the patient there
        // and works out the face camera from it, so a change to the chair moves that view too.
        patientPlacement = DentalChair.Build(t, ChairPosition);
        ChairLamp(t);
        // The bowl and the stool are given as offsets from the chair and move with it: this one
        // lands at (-0.62, 0, 1.15).
        RinsingBowl(t, ChairPosition + new Vector3(-0.62f, 0, 0.2f));
        RoomProps.Cabinet(t, new Vector3(1.8f, 0, BackZ - 0.27f), Style);
        RoomProps.Plant(t, new Vector3(-2.08f, 0, 2.58f));
        RoomProps.Clock(t, new Vector3(1.8f, 2.25f, BackZ - 0.02f), 0f, Style);
        // The frame is 0.025 thick, so a centre 0.0125 before the wall makes its back just touch
        // the wall.
        Poster(t, new Vector3(0.75f, 1.55f, BackZ - 0.0125f), 0f, pictures.Lit);
        BigTooth(t, new Vector3(-2.05f, 0, -0.6f));
        Stool(t, ChairPosition + new Vector3(-0.75f, 0, 1.0f));

        // This must run before the tray is added, since it marks every rendered object under the
        // root; run later, it would mark the tray and its instruments static as well.
        MakeStatic(root);
        tray = ToolTray.Build(t);
        tray.Transform.LocalPosition = TrayPosition;
        tray.Transform.LocalEulerAngles = TrayTurn;
        // Merging comes last, when all pieces are in place with their static flags set; a piece
        // added after it would not be merged.
        StaticBatcher.Combine(root);
        return root;
    }

    /// <summary>The smile poster, and the view from the window (the treatment rooms' garden, in this room's colours).</summary>
    private static (Material Lit, Material Glow) Pictures()
    {
        var lit = MaterialLibrary.Get("Dentist smile poster", Color.White);
        lit.MainTexture = Texture("Texture/Dentist smile poster", SmilePoster.Paint);
        var glow = MaterialLibrary.Get("Dentist room pictures (glow)", Color.White, unlit: true);
        glow.MainTexture = Texture("Texture/Dentist room pictures", static () => RoomPictures.Paint(Style));
        return (lit, glow);
    }

    /// <summary>
    /// Paints a picture only when its key is not registered yet, so later builds reuse the first
    /// result. The key alone decides this: two pictures under one key would both show whichever was
    /// painted first.
    /// </summary>
    private static Texture Texture(string key, Func<Texture> paint)
    {
        var resources = GameHost.Current.Resources;
        if (!resources.Contains(key)) resources.RegisterInstance(key, paint());
        return resources.LoadRequired<Texture>(key);
    }

    private static void FloorAndWalls(Transform t)
    {
        // With z from -2.4 to 3.0 the depth is 5.4 and the middle lies at 0.3.
        var depth = BackZ - FrontZ;
        var middleZ = (BackZ + FrontZ) / 2f;
        // Centred at -0.05 and 0.1 thick, the floor has its top at y = 0, which all the furniture
        // heights count from. The extra 0.24 of width carries it under both side walls.
        Shapes.Box(t, "Floor", Style.Floor, new Vector3(0, -0.05f, middleZ), new Vector3(HalfWidth * 2f + 0.24f, 0.1f, depth));
        // Nine lines at steps of 0.55 run from x = -2.22 to 2.18. The count and step are fixed, so
        // a wider room needs both looked at again. Each line rises 0.002 above the floor so that
        // it shows.
        for (var i = 0; i < 9; i++)
            Shapes.Box(t, "Floor board line", Style.Floor * 0.93f, new Vector3(-HalfWidth + 0.28f + i * 0.55f, 0.001f, middleZ), new Vector3(0.012f, 0.002f, depth));
        // The heights are stacked on purpose: the rug covers the board lines and its top comes to
        // 0.011, and the flat rim lies at 0.0125. In one shared plane they would flicker.
        Shapes.Add(t, "Rug", Primitives.Cylinder(1.15f, 0.01f, 40), MaterialLibrary.Solid(Style.FloorStripe), ChairPosition + new Vector3(0, 0.006f, -0.05f), isStatic: true);
        Shapes.Add(t, "Rug rim", Primitives.Ring(1.05f, 1.12f, 48), MaterialLibrary.Solid(Color.White), ChairPosition + new Vector3(0, 0.0125f, -0.05f), isStatic: true);
        Shapes.Box(t, "Back wall", Style.Wall, new Vector3(0, WallHeight / 2f, BackZ + 0.06f), new Vector3(HalfWidth * 2f + 0.24f, WallHeight, 0.12f));
        // The side is a sign that mirrors each piece. The dado reaches 0.01 into the room and the
        // rail 0.03, both with their backs on the wall's face, and the rail spans 0.995 to 1.045
        // in height to hide the dado's top edge at 1.
        foreach (var side in new[] { -1f, 1f })
        {
            Shapes.Box(t, "Side wall", Style.Wall, new Vector3(side * (HalfWidth + 0.06f), WallHeight / 2f, middleZ), new Vector3(0.12f, WallHeight, depth));
            Shapes.Box(t, "Side dado", Style.WallLow, new Vector3(side * (HalfWidth - 0.005f), 0.5f, middleZ), new Vector3(0.01f, 1f, depth));
            Shapes.Box(t, "Side rail", Style.Trim, new Vector3(side * (HalfWidth - 0.015f), 1.02f, middleZ), new Vector3(0.03f, 0.05f, depth));
        }
        Shapes.Box(t, "Back dado", Style.WallLow, new Vector3(0, 0.5f, BackZ - 0.005f), new Vector3(HalfWidth * 2f, 1f, 0.01f));
        Shapes.Box(t, "Back rail", Style.Trim, new Vector3(0, 1.02f, BackZ - 0.015f), new Vector3(HalfWidth * 2f, 0.05f, 0.03f));
        // Stands 0.024 out from the wall, further than the dado's 0.01, because the dado also runs
        // down to the floor and would otherwise hide it.
        Shapes.Box(t, "Back skirting", Style.TrimDark, new Vector3(0, 0.04f, BackZ - 0.012f), new Vector3(HalfWidth * 2f, 0.08f, 0.024f));
        Shapes.Box(t, "Cornice", White, new Vector3(0, WallHeight - 0.04f, BackZ - 0.02f), new Vector3(HalfWidth * 2f, 0.08f, 0.04f));
    }

    private static void Window(Transform t, Material glow)
    {
        // The window is a picture on a solid wall, layered towards the viewer, which is towards
        // smaller z. The frame's front is 0.05 before this centre, the view 0.055, and the bar
        // reaches 0.08, so each layer shows over the last.
        var centre = new Vector3(-1.3f, 1.55f, BackZ - 0.01f);
        Shapes.Rounded(t, "Window frame", White, centre - new Vector3(0, 0, 0.02f), new Vector3(1.3f, 1.1f, 0.06f), 0.03f);
        Shapes.Add(t, "Window view", RoomPictures.Quad(RoomPicture.WindowView, 1.18f, 0.98f), glow, centre - new Vector3(0, 0, 0.055f), isStatic: true);
        Shapes.Box(t, "Window bar", White, centre - new Vector3(0, 0, 0.065f), new Vector3(0.04f, 0.98f, 0.03f));
        Shapes.Rounded(t, "Sill", Style.Trim, centre + new Vector3(0, -0.58f, -0.08f), new Vector3(1.42f, 0.05f, 0.16f), 0.02f);
        foreach (var side in new[] { -1f, 1f })
            Shapes.Rounded(t, "Curtain", Style.Curtain, centre + new Vector3(side * 0.8f, -0.1f, -0.12f), new Vector3(0.3f, 1.5f, 0.08f), 0.04f);
        // A cylinder stands upright, so the quarter turn about z lays it along x. Its length of
        // 1.9 ends level with the curtains' outer edges, at 0.8 + 0.15 on either side.
        Shapes.Cylinder(t, "Curtain rod", Steel, centre + new Vector3(0, 0.66f, -0.12f), 0.018f, 1.9f, new Vector3(0, 0, 90));
    }

    /// <summary>The operating lamp: a pole behind the chair's right, an arm swung over towards the patient's head, a wide warm lamp tilted down at the face.</summary>
    private static void ChairLamp(Transform t)
    {
        var pole = ChairPosition + new Vector3(0.85f, 0, 1.25f);
        Shapes.Cylinder(t, "Lamp foot", White, pole + new Vector3(0, 0.02f, 0), 0.22f, 0.04f);
        Shapes.Cylinder(t, "Lamp pole", Steel, pole + new Vector3(0, 0.95f, 0), 0.03f, 1.9f);
        Shapes.Sphere(t, "Lamp joint", White, pole + new Vector3(0, 1.9f, 0), 0.05f);
        var head = ChairPosition + new Vector3(0.35f, 1.55f, 0.95f);
        // Only the arm's middle is worked out from the pole's top and the lamp head; its length
        // and angles are fixed numbers. Move either end and those must be set again by hand, or
        // the arm will no longer meet them.
        Shapes.Cylinder(t, "Lamp arm", Steel, (pole + new Vector3(0, 1.9f, 0) + head) / 2f + new Vector3(0, 0.08f, 0), 0.022f, 0.62f, new Vector3(0, 30f, -68f));
        // The lamp's parts are children of this tilted object, so they are placed as if the lamp
        // hung level and the tilt is applied once to all.
        var lamp = new SceneObject("Lamp head", t) { IsStatic = true }.Transform;
        lamp.LocalPosition = head;
        lamp.LocalEulerAngles = new Vector3(-20f, 0, 26f);
        Shapes.Rounded(lamp, "Lamp body", White, Vector3.Zero, new Vector3(0.36f, 0.1f, 0.2f), 0.05f);
        Shapes.Rounded(lamp, "Lamp rim", Style.Trim, new Vector3(0, -0.04f, 0), new Vector3(0.37f, 0.03f, 0.21f), 0.015f);
        Shapes.Add(lamp, "Lamp light", Primitives.RoundedBox(new Vector3(0.3f, 0.02f, 0.15f), 0.01f), MaterialLibrary.Get("Dentist lamp light", Lamp, unlit: true), new Vector3(0, -0.055f, 0), isStatic: true);
    }

    /// <summary>The rinsing bowl on its post beside the chair, with a paper cup on its tray.</summary>
    private static void RinsingBowl(Transform t, Vector3 floor)
    {
        // The heights rest on one another: the post ends at 0.8 where the bowl begins, the water
        // stops at 0.91 under the brim at 0.92, and the cup stands on its tray's top at 0.855.
        Shapes.Cylinder(t, "Bowl post", White, floor + new Vector3(0, 0.4f, 0), 0.07f, 0.8f);
        Shapes.Add(t, "Bowl", Primitives.Cone(0.1f, 0.17f, 0.12f, 20), MaterialLibrary.Solid(Color.FromHex("#DDF3F2")), floor + new Vector3(0, 0.86f, 0), isStatic: true);
        Shapes.Cylinder(t, "Bowl water", Color.FromHex("#9EDBEA"), floor + new Vector3(0, 0.905f, 0), 0.15f, 0.01f);
        Shapes.Rounded(t, "Cup tray", White, floor + new Vector3(0.02f, 0.84f, -0.22f), new Vector3(0.16f, 0.03f, 0.16f), 0.012f);
        Shapes.Add(t, "Cup", Primitives.Cone(0.032f, 0.042f, 0.09f, 14), MaterialLibrary.Solid(Color.FromHex("#FFC94D")), floor + new Vector3(0.02f, 0.9f, -0.22f), isStatic: true);
    }

    /// <summary>A big smiling tooth on a round aqua pedestal by the front corner: the dentist's sign.</summary>
    private static void BigTooth(Transform t, Vector3 floor)
    {
        Shapes.Cylinder(t, "Tooth pedestal", Style.Trim, floor + new Vector3(0, 0.15f, 0), 0.3f, 0.3f);
        foreach (var x in new[] { -0.12f, 0.12f }) Shapes.Add(t, "Tooth root", Primitives.Capsule(0.09f, 0.36f, 12, 3), MaterialLibrary.Solid(White), floor + new Vector3(x, 0.45f, 0), isStatic: true);
        // The crown is 0.4 deep, so its front is at z = -0.2; the eyes, smile and cheeks below sit
        // near that plane and face the room's front.
        Shapes.Rounded(t, "Tooth crown", White, floor + new Vector3(0, 0.78f, 0), new Vector3(0.56f, 0.42f, 0.4f), 0.17f);
        foreach (var x in new[] { -0.15f, 0.15f }) Shapes.Sphere(t, "Tooth cusp", White, floor + new Vector3(x, 0.96f, 0), 0.16f);
        foreach (var x in new[] { -0.09f, 0.09f }) Shapes.Sphere(t, "Tooth eye", Palette.Ink, floor + new Vector3(x, 0.84f, -0.2f), 0.032f);
        // A ring lies flat, as on the rug, so it is turned a quarter about x to stand upright,
        // 0.005 before the crown to stay visible.
        Shapes.Add(t, "Tooth smile", Primitives.Ring(0.05f, 0.072f, 20), MaterialLibrary.Solid(Palette.CrossRed), floor + new Vector3(0, 0.72f, -0.205f), new Vector3(-90, 0, 0), isStatic: true);
        foreach (var x in new[] { -0.17f, 0.17f }) Shapes.Sphere(t, "Tooth blush", Color.FromHex("#FFB3C1"), floor + new Vector3(x, 0.76f, -0.18f), 0.035f);
    }

    /// <summary>The dentist's round stool on castors, beside the head of the chair.</summary>
    private static void Stool(Transform t, Vector3 floor)
    {
        Shapes.Cylinder(t, "Stool base", Steel, floor + new Vector3(0, 0.06f, 0), 0.22f, 0.04f);
        Shapes.Cylinder(t, "Stool post", Steel, floor + new Vector3(0, 0.26f, 0), 0.03f, 0.4f);
        Shapes.Cylinder(t, "Stool seat", DentalChair.Cushion, floor + new Vector3(0, 0.5f, 0), 0.2f, 0.08f);
    }

    /// <summary>
    /// The turn is in degrees about the upright axis and carries frame and picture together. The
    /// picture lies 0.0015 before the frame's front and leaves a border of 0.03 all round.
    /// </summary>
    private static void Poster(Transform t, Vector3 wall, float turn, Material pictures)
    {
        var group = RoomProps.Group(t, "Smile poster", wall);
        group.LocalEulerAngles = new Vector3(0, turn, 0);
        Shapes.Rounded(group, "Frame", Style.TrimDark, Vector3.Zero, new Vector3(0.66f, 0.66f, 0.025f), 0.02f);
        Shapes.Add(group, "Picture", Primitives.Quad(0.6f, 0.6f), pictures, new Vector3(0, 0, -0.014f), isStatic: true);
    }

    /// <summary>
    /// Climbs from each renderer to just below the root, so that plain grouping objects, such as
    /// the poster's, are marked along with the shapes they hold. The root itself is left unmarked.
    /// </summary>
    private static void MakeStatic(SceneObject root)
    {
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            for (var o = renderer.Transform; o is not null && o != root.Transform; o = o.Parent) o.SceneObject.IsStatic = true;
    }
}
