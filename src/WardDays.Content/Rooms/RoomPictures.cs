/*
 * Paints a room's four pictures into one square texture and builds quads that show one of them.
 * Paint and Prepare hand PaintedPictures the same name and the same PaintNew, which fills the
 * tiles one after another from the style's colours and marks the texture changed at the end.
 * Corner decides where a tile lies, both for the painting and for the texture coordinates of Quad,
 * so a change of layout must keep the two in step. The drawing methods work in tile coordinates, 0
 * to 1 from the bottom left with y upwards, and later shapes cover earlier ones.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Patients;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Rooms;

/// <summary>
/// The pictures of a room painted into one texture of four tiles — two posters, the view from the window and the
/// monitor's heartbeat — so every poster of a room batches into one draw, and the window and screen into another.
/// </summary>
public static class RoomPictures
{
    public const int TileSize = 256;

    private static readonly Color Ink = Color.FromHex("#243447");

    /// <summary>A new texture of the pictures of a room in <paramref name="style"/>.</summary>
    public static Texture Paint(RoomStyle style) => PaintedPictures.Get(NameOf(style), () => PaintNew(style));

    /// <summary>Has the pictures of a room in <paramref name="style"/> painted on a worker thread ahead of the room.</summary>
    public static void Prepare(RoomStyle style) => PaintedPictures.Prepare(NameOf(style), () => PaintNew(style));

    /// <summary>
    /// The name ties a picture prepared ahead to the later request for it, so Paint and Prepare
    /// both take it from here. Only the style's Name enters it, so styles with different colours
    /// need different names.
    /// </summary>
    private static string NameOf(RoomStyle style) => $"{style.Name} room pictures";

    /// <summary>
    /// Can run on a worker thread through the public Prepare, so it writes only to the texture it
    /// creates and otherwise just reads the style and fixed colours.
    /// </summary>
    private static Texture PaintNew(RoomStyle style)
    {
        var texture = new Texture(TileSize * 2, TileSize * 2) { Name = NameOf(style) };
        if (style.BurnCare)
        {
            CoolTheBurnPoster(Prepare(texture, RoomPicture.PosterA, Color.FromHex("#FFF8EC")), style);
            FirstAidPoster(Prepare(texture, RoomPicture.PosterB, Color.FromHex("#F2FAFF")), style);
        }
        else
        {
            HeartPoster(Prepare(texture, RoomPicture.PosterA, Color.FromHex("#FFF8EC")), style);
            HandWashPoster(Prepare(texture, RoomPicture.PosterB, Color.FromHex("#F2FAFF")), style);
        }
        // No background fill is needed here, because the sky gradient writes every pixel of the
        // tile itself.
        WindowView(texture);
        MonitorScreen(Prepare(texture, RoomPicture.Monitor, Color.FromHex("#10263A")));
        texture.MarkChanged();
        return texture;
    }

    /// <summary>A quad facing −z showing one tile, <paramref name="width"/> by <paramref name="height"/>, centred on its origin.</summary>
    public static Mesh Quad(RoomPicture tile, float width, float height)
    {
        var (left, bottom) = Corner(tile);
        // Turns the tile's column and row into texture coordinates: Monitor is at column 1, row 0,
        // so u runs from 0.5 to 1 and v from 0 to 0.5.
        var (u0, v0, u1, v1) = (left / 2f, bottom / 2f, (left + 1) / 2f, (bottom + 1) / 2f);
        var b = new MeshBuilder();
        float x = width / 2f, y = height / 2f;
        var normal = -Vector3.UnitZ;
        var a = b.AddVertex(new Vector3(-x, -y, 0), normal, new Vector2(u0, v0));
        var c = b.AddVertex(new Vector3(-x, y, 0), normal, new Vector2(u0, v1));
        var d = b.AddVertex(new Vector3(x, y, 0), normal, new Vector2(u1, v1));
        var e = b.AddVertex(new Vector3(x, -y, 0), normal, new Vector2(u1, v0));
        // Both triangles share the diagonal from a to d and run the same way round, clockwise seen
        // from −z with x to the right and y up; reversing one would make it face away from the
        // normal.
        b.AddTriangle(a, c, d);
        b.AddTriangle(a, d, e);
        return b.Build($"Picture {tile}");
    }

    /// <summary>
    /// Column and row of a tile counted from the bottom left, while the enum runs from the top
    /// left: PosterA gives (0, 1), PosterB (1, 1), WindowView (0, 0) and Monitor (1, 0). A fifth
    /// value, 4, would give row −1, outside the texture.
    /// </summary>
    private static (int Left, int Bottom) Corner(RoomPicture tile) => ((int)tile % 2, 1 - (int)tile / 2);

    /// <summary>
    /// Fills the tile with its background, then returns a painter set to the tile's corner and
    /// size, so the drawing methods need not know which tile they paint.
    /// </summary>
    private static FacePainter Prepare(Texture texture, RoomPicture tile, Color background)
    {
        var (left, bottom) = Corner(tile);
        for (var y = 0; y < TileSize; y++)
        for (var x = 0; x < TileSize; x++)
            texture.SetPixel(left * TileSize + x, bottom * TileSize + y, background);
        return new FacePainter(texture, left * TileSize, bottom * TileSize, TileSize);
    }

    /// <summary>
    /// Expects min at the bottom left and max at the top right. The corners follow the edge in
    /// turn; a crossed order would give a bow-tie shape.
    /// </summary>
    private static void Rect(FacePainter p, Vector2 min, Vector2 max, Color color) =>
        p.Polygon([min, new Vector2(min.X, max.Y), max, new Vector2(max.X, min.Y)], color);

    /// <summary>
    /// Two circles make the lobes, a polygon the point and the middle. The size is about half the
    /// width: the lobes reach 0.5 + 0.55 = 1.05 sizes to either side, so 0.22 gives a heart 0.46
    /// wide. The polygon's top corner at 0.4 stays below the notch where the circles meet, at about
    /// 0.53.
    /// </summary>
    private static void Heart(FacePainter p, Vector2 centre, float size, Color color)
    {
        p.Circle(centre + new Vector2(-0.5f, 0.3f) * size, 0.55f * size, color);
        p.Circle(centre + new Vector2(0.5f, 0.3f) * size, 0.55f * size, color);
        p.Polygon([centre + new Vector2(-1.02f, 0.12f) * size, centre + new Vector2(0, -1.05f) * size, centre + new Vector2(1.02f, 0.12f) * size, centre + new Vector2(0, 0.4f) * size], color);
    }

    private static void HeartPoster(FacePainter p, RoomStyle style)
    {
        Rect(p, new Vector2(0, 0.84f), new Vector2(1, 1), style.Trim);
        Rect(p, new Vector2(0.2f, 0.9f), new Vector2(0.8f, 0.94f), Color.White);
        Heart(p, new Vector2(0.5f, 0.45f), 0.22f, Color.FromHex("#E84C4F"));
        p.Polyline([new(0.08f, 0.45f), new(0.32f, 0.45f), new(0.4f, 0.62f), new(0.48f, 0.28f), new(0.56f, 0.56f), new(0.62f, 0.45f), new(0.92f, 0.45f)], 0.035f, Color.White);
        foreach (var x in new[] { 0.2f, 0.35f, 0.5f, 0.65f, 0.8f }) p.Circle(new Vector2(x, 0.1f), 0.025f, style.Trim);
    }

    private static void HandWashPoster(FacePainter p, RoomStyle style)
    {
        Rect(p, new Vector2(0, 0.84f), new Vector2(1, 1), Color.FromHex("#3E8FC4"));
        Rect(p, new Vector2(0.25f, 0.9f), new Vector2(0.75f, 0.94f), Color.White);
        var drop = Color.FromHex("#5FB8F0");
        p.Circle(new Vector2(0.5f, 0.4f), 0.18f, drop);
        // The base corners sit on the circle's edge: 0.07 above its centre the circle is √(0.18² −
        // 0.07²) ≈ 0.166 wide to each side, against 0.165 here, so the tip joins the drop without
        // a step.
        p.Polygon([new(0.335f, 0.47f), new(0.5f, 0.78f), new(0.665f, 0.47f)], drop);
        p.Ellipse(new Vector2(0.44f, 0.46f), new Vector2(0.035f, 0.06f), Color.White.WithAlpha(0.8f), -20f);
        foreach (var (x, y, r) in new[] { (0.2f, 0.25f, 0.05f), (0.8f, 0.3f, 0.065f), (0.75f, 0.6f, 0.04f), (0.22f, 0.6f, 0.035f), (0.86f, 0.14f, 0.03f) })
            p.Arc(new Vector2(x, y), new Vector2(r), 0, 360, 0.014f, style.Trim);
        Rect(p, new Vector2(0.3f, 0.08f), new Vector2(0.7f, 0.15f), Color.FromHex("#FFB7A8"));
    }

    private static void CoolTheBurnPoster(FacePainter p, RoomStyle style)
    {
        Rect(p, new Vector2(0, 0.84f), new Vector2(1, 1), style.Trim);
        Rect(p, new Vector2(0.2f, 0.9f), new Vector2(0.8f, 0.94f), Color.White);
        p.Ellipse(new Vector2(0.36f, 0.38f), new Vector2(0.16f, 0.2f), Color.FromHex("#FF8A3D"));
        p.Polygon([new(0.2f, 0.4f), new(0.28f, 0.74f), new(0.36f, 0.52f), new(0.44f, 0.78f), new(0.52f, 0.4f)], Color.FromHex("#FF8A3D"));
        p.Ellipse(new Vector2(0.36f, 0.33f), new Vector2(0.08f, 0.1f), Color.FromHex("#FFD45C"));
        var water = Color.FromHex("#4FA8E8");
        p.Circle(new Vector2(0.72f, 0.34f), 0.11f, water);
        p.Polygon([new(0.615f, 0.38f), new(0.72f, 0.6f), new(0.825f, 0.38f)], water);
        // Three lines through the drop's centre, 60° apart, make a six-armed snowflake; arms of
        // 0.07 stay inside the drop's radius of 0.11.
        for (var i = 0; i < 3; i++)
        {
            var angle = i * MathF.PI / 3f;
            var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.07f;
            p.Line(new Vector2(0.72f, 0.34f) - d, new Vector2(0.72f, 0.34f) + d, 0.016f, Color.White);
        }
    }

    private static void FirstAidPoster(FacePainter p, RoomStyle style)
    {
        Rect(p, new Vector2(0, 0.84f), new Vector2(1, 1), Color.FromHex("#E84C4F"));
        Rect(p, new Vector2(0.25f, 0.9f), new Vector2(0.75f, 0.94f), Color.White);
        p.Circle(new Vector2(0.5f, 0.5f), 0.25f, Color.White);
        // Two bars of 0.14 by 0.34 cross at the tile's centre; their ends reach 0.17 out, inside
        // the white disc's radius of 0.25.
        Rect(p, new Vector2(0.43f, 0.33f), new Vector2(0.57f, 0.67f), Color.FromHex("#E84C4F"));
        Rect(p, new Vector2(0.33f, 0.43f), new Vector2(0.67f, 0.57f), Color.FromHex("#E84C4F"));
        p.Ellipse(new Vector2(0.5f, 0.13f), new Vector2(0.3f, 0.055f), style.Curtain);
        foreach (var x in new[] { 0.36f, 0.45f, 0.55f, 0.64f }) p.Circle(new Vector2(x, 0.13f), 0.012f, Ink);
    }

    private static void WindowView(Texture texture)
    {
        var (left, bottom) = Corner(RoomPicture.WindowView);
        var top = Color.FromHex("#7CC3EE");
        var horizon = Color.FromHex("#CDEBFA");
        for (var y = 0; y < TileSize; y++)
        {
            // The colour depends on the row alone, so it is mixed once per row: the horizon's
            // colour at the bottom, nearly the top colour at 255/256.
            var sky = Color.Lerp(horizon, top, y / (float)TileSize);
            for (var x = 0; x < TileSize; x++) texture.SetPixel(left * TileSize + x, bottom * TileSize + y, sky);
        }
        var p = new FacePainter(texture, left * TileSize, bottom * TileSize, TileSize);
        p.Circle(new Vector2(0.78f, 0.8f), 0.08f, Color.FromHex("#FFE58A"));
        foreach (var (x, y, w) in new[] { (0.25f, 0.78f, 0.12f), (0.34f, 0.8f, 0.09f), (0.6f, 0.62f, 0.1f), (0.68f, 0.64f, 0.07f) })
            p.Ellipse(new Vector2(x, y), new Vector2(w, w * 0.45f), Color.White.WithAlpha(0.95f));
        p.Ellipse(new Vector2(0.2f, 0.05f), new Vector2(0.6f, 0.3f), Color.FromHex("#8CCB6B"));
        // The hills run past the tile's edges: this one reaches x = 0.85 + 0.5 = 1.35, with its
        // crest at y = 0.02 + 0.24 = 0.26.
        p.Ellipse(new Vector2(0.85f, 0.02f), new Vector2(0.5f, 0.24f), Color.FromHex("#6FB457"));
        foreach (var (x, y, r) in new[] { (0.3f, 0.32f, 0.07f), (0.7f, 0.26f, 0.06f), (0.15f, 0.27f, 0.05f) })
        {
            // Trunks come after the hills so that they stand on the green, and before their
            // crowns, which cover the upper end. With r = 0.07 and y = 0.32 the trunk starts at
            // 0.32 − 0.154 = 0.166.
            p.Line(new Vector2(x, y - r * 2.2f), new Vector2(x, y), 0.018f, Color.FromHex("#8A5A3B"));
            p.Circle(new Vector2(x, y + r * 0.3f), r, Color.FromHex("#5DAE4B"));
        }
    }

    private static void MonitorScreen(FacePainter p)
    {
        var green = Color.FromHex("#5CF2A0");
        p.Polyline([new(0.04f, 0.6f), new(0.28f, 0.6f), new(0.34f, 0.78f), new(0.4f, 0.36f), new(0.46f, 0.68f), new(0.5f, 0.6f), new(0.7f, 0.6f), new(0.74f, 0.7f), new(0.78f, 0.6f), new(0.96f, 0.6f)], 0.03f, green);
        p.Polyline([new(0.04f, 0.3f), new(0.2f, 0.32f), new(0.36f, 0.26f), new(0.52f, 0.3f), new(0.68f, 0.25f), new(0.84f, 0.31f), new(0.96f, 0.28f)], 0.022f, Color.FromHex("#6FD3FF"));
        Heart(p, new Vector2(0.14f, 0.12f), 0.045f, Color.FromHex("#FF6B7A"));
        // Each pair is a left edge and a width, so the first bar runs from 0.3 to 0.48; the bars'
        // middle height, 0.12, is that of the small heart beside them.
        foreach (var (x, w) in new[] { (0.3f, 0.18f), (0.55f, 0.12f), (0.75f, 0.16f) })
            Rect(p, new Vector2(x, 0.09f), new Vector2(x + w, 0.15f), Color.FromHex("#2E5A78"));
    }
}
