/*
 * Paints the X-ray room's furniture into one mesh, in coordinates centred on the room. Furnish
 * places the pieces from the room's half sizes, less a 0.25 margin, and hands the table and the
 * chest panel to their own methods. Those open a local frame with p.At and then paint around their
 * own origin. Frames and glow are scopes that last until disposed, so what is painted inside or
 * after a scope matters.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Map.Props;
using WardDays.Platform;

namespace WardDays.Content.Map.Rooms;

/// <summary>X-ray: the table with the tube head on its ceiling column, the upright chest panel, the control corner behind a lead screen, lead aprons on a stand.</summary>
public static class XrayInterior
{
    private static readonly Color Machine = Color.FromHex("#E9ECF5");
    private static readonly Color Indigo = Color.FromHex("#5A63C8");

    public static void Furnish(PaintedMesh p, RoomFrame frame)
    {
        var size = frame.Size;
        float hw = size.X / 2 - 0.25f, hd = size.Y / 2 - 0.25f;
        Table(p, new Vector3(-0.6f, 0, hd - 1.2f));
        ChestPanel(p, new Vector3(hw - 0.5f, 0, hd - 0.3f), 180f);

        // The radiographer works behind a lead screen with a window, by the door.
        var booth = new Vector3(hw - 0.9f, 0, -hd + 0.9f);
        p.Box(Color.FromHex("#C9CDE0"), booth + new Vector3(-0.65f, 0.55f, 0.2f), new Vector3(0.08f, 1.1f, 1.4f));
        // The window is a block 0.09 thick through a screen 0.08 thick, so it stands out 0.005 on
        // both faces and no hole has to be cut.
        p.Box(Color.FromHex("#BDE6F5"), booth + new Vector3(-0.65f, 0.8f, 0.2f), new Vector3(0.09f, 0.35f, 0.7f));
        Tables.Desk(p, booth + new Vector3(0.1f, 0, 0.2f), -90f, 1.1f, Indigo);
        Tables.Computer(p, booth + new Vector3(0.05f, 0, 0.2f), -90f);
        Seats.OfficeChair(p, booth + new Vector3(0.55f, 0, 0.2f), -90f, Indigo);

        // The braces end the stand's frame here; the floor patches below are given in room
        // coordinates and would be turned and shifted inside it.
        using (p.At(new Vector3(-hw + 0.3f, 0, -hd + 0.6f), 90f))
        {
            p.ShadowDisc(new Vector3(0, 0.004f, 0), 0.3f);
            p.Cylinder(MapPalette.MetalDark, new Vector3(0, 0.6f, 0), 0.025f, 1.2f, segments: 5);
            p.Box(MapPalette.MetalDark, new Vector3(0, 1.15f, 0), new Vector3(0.6f, 0.03f, 0.03f));
            // The aprons span x -0.35 to -0.05 and 0 to 0.3, leaving a gap of 0.05, and their tops
            // at 1.125 end just under the bar, whose underside is at 1.135.
            foreach (var (x, c) in new[] { (-0.2f, Indigo), (0.15f, Color.FromHex("#E84C4F")) })
                p.Rounded(c, new Vector3(x, 0.85f, 0.05f), new Vector3(0.3f, 0.55f, 0.05f), 0.05f);
        }
        using (p.Glowing())
            p.Patch(Palette.Yellow, new Vector3(-0.6f, 0.004f, hd - 1.2f), new Vector2(1.6f, 2.6f));
        // Lies 0.002 above the glowing patch and is 0.15 smaller each way, so a glowing border
        // 0.075 wide is left around it. Both patches repeat the table's position, so move all
        // three together.
        p.Patch(Color.FromHex("#CCD0EE"), new Vector3(-0.6f, 0.006f, hd - 1.2f), new Vector2(1.45f, 2.45f));
    }

    private static void Table(PaintedMesh p, Vector3 at)
    {
        using var _ = p.At(at);
        p.Shadow(new Vector3(0, 0.004f, 0), new Vector2(0.8f, 2f));
        p.Box(Machine, new Vector3(0, 0.22f, 0), new Vector3(0.45f, 0.44f, 1.2f));
        // Heights stack: the base ends at 0.44, where this top begins, and the pad sinks 0.005
        // into the top's upper face at 0.52.
        p.Rounded(MapPalette.Plastic, new Vector3(0, 0.48f, 0), new Vector3(0.75f, 0.08f, 2f), 0.03f);
        p.Rounded(Color.FromHex("#8EA0D8"), new Vector3(0, 0.53f, 0.1f), new Vector3(0.6f, 0.03f, 1.5f), 0.01f);
        // The tube head hangs from a column that rides on the ceiling rails; here it stands on a post.
        p.Box(Machine, new Vector3(0.7f, 0.66f, -0.1f), new Vector3(0.14f, 1.32f, 0.14f));
        // The arm spans x 0.1 to 0.7, reaching into both the post and the tube head, so the three
        // read as one piece.
        p.Box(Machine, new Vector3(0.4f, 1.28f, -0.1f), new Vector3(0.6f, 0.12f, 0.16f));
        p.Rounded(Indigo, new Vector3(0.05f, 1.14f, -0.1f), new Vector3(0.36f, 0.28f, 0.36f), 0.06f);
        p.Box(MapPalette.Plastic, new Vector3(0.05f, 0.98f, -0.1f), new Vector3(0.26f, 0.05f, 0.26f));
        using (p.Glowing()) p.Box(Color.FromHex("#FFF3B0"), new Vector3(0.05f, 0.95f, -0.1f), new Vector3(0.2f, 0.01f, 0.2f));
    }

    private static void ChestPanel(PaintedMesh p, Vector3 at, float yaw)
    {
        // The panel's front is local +z; the caller passes a yaw of 180 to turn it from the back
        // wall into the room.
        using var _ = p.At(at, yaw);
        p.Shadow(new Vector3(0, 0.004f, 0), new Vector2(0.6f, 0.4f), 0f, 0.1f);
        p.Box(Machine, new Vector3(0, 0.7f, -0.05f), new Vector3(0.12f, 1.4f, 0.12f));
        p.Rounded(Indigo, new Vector3(0, 0.85f, 0.06f), new Vector3(0.55f, 0.6f, 0.1f), 0.04f);
        // Opened last so that the post and plate above do not glow. The lit face starts at z =
        // 0.1125, just clear of the plate's front at 0.11.
        using var glow = p.Glowing();
        p.Box(Color.FromHex("#BFE9FF"), new Vector3(0, 0.85f, 0.115f), new Vector3(0.45f, 0.5f, 0.005f));
    }
}
