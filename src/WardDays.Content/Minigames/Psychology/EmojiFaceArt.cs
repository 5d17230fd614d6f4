/*
 * Paints the emoji faces into one texture in a single pass. Create walks the values of EmojiType,
 * uses each value's number as its tile, and hands Paint a painter bound to that tile's pixels.
 * Paint lays down the disc shared by the faces and then the features of the one asked for, using
 * small helpers for parts that several faces have in common. Positions and sizes are fractions of
 * a tile with y running upward, so the drawing code does not depend on TileSize. Later shapes
 * cover earlier ones, which makes the order of calls part of the picture.
 */
using System.Numerics;
using WardDays.Content.Patients;
using WardDays.Game.Minigames.Psychology;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Minigames.Psychology;

/// <summary>
/// The thirteen emoji faces, painted once into one flipbook texture (tile = the face's number, in reading order from
/// the top-left): round golden faces with a warm rim and a shine, each with its own eyes and mouth, the angry one red.
/// Every face differs from the others at a glance, in shape as well as in colour.
/// </summary>
public static class EmojiFaceArt
{
    /// <summary>
    /// The sheet is 4 × 4 tiles of 128 pixels, 512 × 512 in all. Sixteen cells hold thirteen faces,
    /// so a value of EmojiType must stay between 0 and 15 to land on the sheet.
    /// </summary>
    public const int TileSize = 128;
    public const int Columns = 4;
    public const int Rows = 4;

    public static readonly Color Gold = Color.FromHex("#FFCF4A");
    public static readonly Color Rim = Color.FromHex("#F2A23A");
    public static readonly Color AngryRed = Color.FromHex("#FF6F4F");
    public static readonly Color AngryRim = Color.FromHex("#D9483A");
    private static readonly Color Ink = Color.FromHex("#4A2E1F");
    private static readonly Color Mouth = Color.FromHex("#8E2F3C");
    private static readonly Color Tongue = Color.FromHex("#FF8C94");
    private static readonly Color Heart = Color.FromHex("#F0435A");
    private static readonly Color Drop = Color.FromHex("#6FC8FF");
    /// <summary>
    /// The alpha lets the face's own colour show through, so blush and shine must be painted after
    /// the disc beneath them.
    /// </summary>
    private static readonly Color Blush = Color.FromHex("#FF8A7A").WithAlpha(0.45f);
    private static readonly Color Shine = Color.White.WithAlpha(0.55f);
    private static readonly Color Shades = Color.FromHex("#22252E");

    /// <summary>
    /// The eyes mirror each other about x = 0.5. Brows, lids, tears and glasses are placed as
    /// offsets from these points, so moving one carries its features along, while the cheeks and
    /// the open mouth's x are fixed separately.
    /// </summary>
    private static readonly Vector2 LeftEye = new(0.35f, 0.58f);
    private static readonly Vector2 RightEye = new(0.65f, 0.58f);
    private static readonly Vector2 MouthAt = new(0.5f, 0.33f);

    /// <summary>The flipbook of every face.</summary>
    public static Texture Create()
    {
        var texture = new Texture(TileSize * Columns, TileSize * Rows) { Name = "Emoji faces" };
        // Clear pixels still carry gold, so sampling that mixes a face's edge with its
        // surroundings brings in gold rather than a dark fringe.
        texture.Fill(Gold.WithAlpha(0f));
        // The enum's number picks the tile, so renumbering EmojiType moves faces on the sheet, and
        // whoever shows a face must look it up by the same number.
        foreach (var type in Enum.GetValues<EmojiType>()) Paint(Painter(texture, (int)type), type);
        texture.MarkChanged();
        return texture;
    }

    /// <summary>The pixel rectangle (left, bottom, size) of a face's tile.</summary>
    public static (int Left, int Bottom, int Size) TileRect(int tile) => ((tile % Columns) * TileSize, (Rows - 1 - tile / Columns) * TileSize, TileSize);

    /// <summary>
    /// Tiles count from the top row but pixels from the bottom, so TileRect flips the row: tile 0
    /// starts at (0, 384), tile 6 at (256, 256) and tile 12 at (0, 0).
    /// </summary>
    private static FacePainter Painter(Texture texture, int tile)
    {
        var (left, bottom, size) = TileRect(tile);
        return new FacePainter(texture, left, bottom, size);
    }

    /// <summary>
    /// A value with no case below would come out as a plain golden disc with a shine and no
    /// features, without an error.
    /// </summary>
    private static void Paint(FacePainter p, EmojiType type)
    {
        var angry = type == EmojiType.Angry;
        p.Circle(new Vector2(0.5f), 0.47f, angry ? AngryRim : Rim);
        // The inner disc sits 0.01 higher than the rim's, so the rim shows 0.05 wide at the bottom
        // and 0.03 at the top, like a soft shadow. The rim itself stops 0.03 short of the tile's
        // edge, which keeps neighbouring faces apart.
        p.Circle(new Vector2(0.5f, 0.51f), 0.43f, angry ? AngryRed : Gold);
        p.Ellipse(new Vector2(0.34f, 0.78f), new Vector2(0.1f, 0.05f), Shine, 30f);
        switch (type)
        {
            case EmojiType.Angry:
                // The brows' inner ends are lower than the outer ones (0.64 against 0.71), which
                // gives the scowl; the sad face slopes them the other way.
                p.Line(LeftEye + new Vector2(-0.09f, 0.13f), LeftEye + new Vector2(0.07f, 0.06f), 0.05f, Ink);
                p.Line(RightEye + new Vector2(0.09f, 0.13f), RightEye + new Vector2(-0.07f, 0.06f), 0.05f, Ink);
                Eyes(p, 0.05f, 0.06f);
                // Angles from 30 to 150 take the top of the ellipse, which makes a frown; smiles
                // use the lower half, such as 205 to 335. The centre is lowered so the arch peaks
                // at 0.34, close to MouthAt.
                p.Arc(MouthAt - new Vector2(0, 0.07f), new Vector2(0.12f, 0.08f), 30, 150, 0.045f, Ink);
                break;
            case EmojiType.HappyFace:
                Eyes(p, 0.05f, 0.08f);
                OpenSmile(p, 0.15f, 0.1f);
                break;
            case EmojiType.HeartEyes:
                HeartEye(p, LeftEye);
                HeartEye(p, RightEye);
                OpenSmile(p, 0.15f, 0.1f);
                break;
            case EmojiType.SadFace:
                p.Line(LeftEye + new Vector2(-0.07f, 0.09f), LeftEye + new Vector2(0.06f, 0.14f), 0.035f, Ink);
                p.Line(RightEye + new Vector2(0.07f, 0.09f), RightEye + new Vector2(-0.06f, 0.14f), 0.035f, Ink);
                Eyes(p, 0.045f, 0.065f);
                p.Arc(MouthAt - new Vector2(0, 0.08f), new Vector2(0.11f, 0.08f), 30, 150, 0.04f, Ink);
                break;
            case EmojiType.SmilingEyes:
                ArcEyes(p);
                p.Arc(MouthAt + new Vector2(0, 0.05f), new Vector2(0.12f, 0.09f), 205, 335, 0.04f, Ink);
                break;
            case EmojiType.SmilingEyesAndFace:
                ArcEyes(p);
                Cheeks(p);
                OpenSmile(p, 0.17f, 0.13f);
                break;
            case EmojiType.SmirkingFace:
                p.Line(LeftEye + new Vector2(-0.08f, 0.04f), LeftEye + new Vector2(0.07f, 0.05f), 0.035f, Ink);
                p.Line(RightEye + new Vector2(-0.07f, 0.05f), RightEye + new Vector2(0.08f, 0.04f), 0.035f, Ink);
                // Both pupils shift the same way instead of mirroring, so the face glances
                // sideways; the unamused face does the same.
                p.Ellipse(LeftEye + new Vector2(0.03f, -0.02f), new Vector2(0.04f, 0.035f), Ink);
                p.Ellipse(RightEye + new Vector2(0.03f, -0.02f), new Vector2(0.04f, 0.035f), Ink);
                p.Polyline([new Vector2(0.36f, 0.33f), new Vector2(0.52f, 0.31f), new Vector2(0.64f, 0.37f)], 0.04f, Ink);
                break;
            case EmojiType.SweatFace:
                ArcEyes(p);
                OpenSmile(p, 0.15f, 0.1f);
                SweatDrop(p, new Vector2(0.8f, 0.7f));
                break;
            case EmojiType.Sunglasses:
                p.Ellipse(LeftEye + new Vector2(-0.01f, 0f), new Vector2(0.13f, 0.09f), Shades);
                p.Ellipse(RightEye + new Vector2(0.01f, 0f), new Vector2(0.13f, 0.09f), Shades);
                // The bridge runs between the eye centres, so its ends are hidden inside lenses of
                // the same colour.
                p.Line(LeftEye, RightEye, 0.04f, Shades);
                // The offsets differ because the lenses are nudged apart by 0.01 each; both glints
                // end up 0.04 left of their lens's centre, as if lit from one side.
                p.Ellipse(LeftEye + new Vector2(-0.05f, 0.03f), new Vector2(0.04f, 0.02f), Shine, 20f);
                p.Ellipse(RightEye + new Vector2(-0.03f, 0.03f), new Vector2(0.04f, 0.02f), Shine, 20f);
                p.Arc(MouthAt + new Vector2(0.02f, 0.05f), new Vector2(0.12f, 0.08f), 210, 330, 0.04f, Ink);
                break;
            case EmojiType.Sweat:
                Eyes(p, 0.045f, 0.065f);
                p.Line(MouthAt + new Vector2(-0.1f, -0.02f), MouthAt + new Vector2(0.1f, -0.02f), 0.04f, Ink);
                SweatDrop(p, new Vector2(0.22f, 0.72f));
                break;
            case EmojiType.TearsOfJoy:
                ArcEyes(p);
                OpenSmile(p, 0.18f, 0.14f);
                // The drops hang outside and below the eyes, at (0.21, 0.46) and (0.79, 0.46),
                // with their tips just under eye level.
                SweatDrop(p, LeftEye + new Vector2(-0.14f, -0.12f));
                SweatDrop(p, RightEye + new Vector2(0.14f, -0.12f));
                break;
            case EmojiType.UnamusedFace:
                p.Line(LeftEye + new Vector2(-0.09f, 0.03f), LeftEye + new Vector2(0.08f, 0.03f), 0.035f, Ink);
                p.Line(RightEye + new Vector2(-0.09f, 0.03f), RightEye + new Vector2(0.08f, 0.03f), 0.035f, Ink);
                p.Ellipse(LeftEye + new Vector2(0.05f, -0.01f), new Vector2(0.035f, 0.03f), Ink);
                p.Ellipse(RightEye + new Vector2(0.05f, -0.01f), new Vector2(0.035f, 0.03f), Ink);
                p.Arc(MouthAt - new Vector2(0, 0.1f), new Vector2(0.1f, 0.06f), 50, 130, 0.04f, Ink);
                break;
            case EmojiType.WinkingFace:
                p.Ellipse(LeftEye, new Vector2(0.05f, 0.08f), Ink);
                p.Arc(RightEye + new Vector2(0, 0.03f), new Vector2(0.07f, 0.05f), 200, 340, 0.04f, Ink);
                p.Arc(MouthAt + new Vector2(0, 0.05f), new Vector2(0.12f, 0.09f), 205, 335, 0.04f, Ink);
                // Painted after the mouth line so that the tongue covers part of it.
                p.Ellipse(MouthAt + new Vector2(0.04f, -0.05f), new Vector2(0.05f, 0.04f), Tongue);
                break;
        }
    }

    private static void Eyes(FacePainter p, float width, float height)
    {
        p.Ellipse(LeftEye, new Vector2(width, height), Ink);
        p.Ellipse(RightEye, new Vector2(width, height), Ink);
    }

    /// <summary>Eyes closed in a smile: two upturned arcs.</summary>
    private static void ArcEyes(FacePainter p)
    {
        p.Arc(LeftEye - new Vector2(0, 0.03f), new Vector2(0.075f, 0.06f), 20, 160, 0.04f, Ink);
        p.Arc(RightEye - new Vector2(0, 0.03f), new Vector2(0.075f, 0.06f), 20, 160, 0.04f, Ink);
    }

    /// <summary>
    /// Uses the lower half of an ellipse as a polygon, whose closing edge is the straight upper
    /// lip. With width 0.15 and depth 0.1 the corners lie at x 0.35 and 0.65, y 0.38, and the
    /// lowest point at 0.24. The tongue's position and size scale with the mouth.
    /// </summary>
    private static void OpenSmile(FacePainter p, float width, float depth)
    {
        var top = MouthAt.Y + 0.05f;
        var points = FacePainter.ArcPoints(new Vector2(0.5f, top), new Vector2(width, depth + 0.04f), 180, 360, 16);
        p.Polygon(points, Mouth);
        p.Ellipse(new Vector2(0.5f, top - depth * 0.75f), new Vector2(width * 0.45f, depth * 0.3f), Tongue);
    }

    private static void Cheeks(FacePainter p)
    {
        p.Ellipse(new Vector2(0.24f, 0.42f), new Vector2(0.07f, 0.045f), Blush);
        p.Ellipse(new Vector2(0.76f, 0.42f), new Vector2(0.07f, 0.045f), Blush);
    }

    /// <summary>
    /// Two overlapping circles make the lobes and a triangle the point. Its upper corners lie just
    /// inside the circles' outer edges, so the outline has no step.
    /// </summary>
    private static void HeartEye(FacePainter p, Vector2 centre)
    {
        p.Circle(centre + new Vector2(-0.045f, 0.025f), 0.05f, Heart);
        p.Circle(centre + new Vector2(0.045f, 0.025f), 0.05f, Heart);
        p.Polygon([centre + new Vector2(-0.092f, 0.012f), centre + new Vector2(0.092f, 0.012f), centre + new Vector2(0f, -0.09f)], Heart);
    }

    /// <summary>
    /// The given point is the centre of the round part, not of the whole drop, which reaches 0.045
    /// below it and 0.1 above. The triangle's base corners meet the circle's edge, so the sides run
    /// smoothly into the tip.
    /// </summary>
    private static void SweatDrop(FacePainter p, Vector2 at)
    {
        p.Circle(at, 0.045f, Drop);
        p.Polygon([at + new Vector2(-0.043f, 0.012f), at + new Vector2(0.043f, 0.012f), at + new Vector2(0f, 0.1f)], Drop);
    }
}
