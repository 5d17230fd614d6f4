/*
 * Paints the patient's expressions as cartoon shapes, with or without lashes, and builds the
 * material that shows one of them. Create and Prepare hand PaintedPictures a name and a delegate;
 * the delegate runs Paint, which fills a texture with clear pixels, then goes tile by tile through
 * PaintTile and, if wanted, Lashes. TileRect ties tile numbers to pixels, and the FacePainter made
 * from it works in units of 0 to 1 within that tile. Shapes blend over what is already there, so
 * the order of calls within a tile decides what covers what. The shared static fields are
 * read-only, and a run of Paint writes only to the texture it creates.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Patients;

/// <summary>
/// The patient's eight expressions painted into one texture: tiles in reading order, <see cref="Columns"/> across and
/// <see cref="Rows"/> down, tile 0 at the top-left. The background is clear so the skin of the head shows through, and
/// the face material picks a tile with its flipbook tile property.
/// </summary>
public static class FaceFlipbook
{
    public const int Columns = 4;
    public const int Rows = 2;
    /// <summary>
    /// The loop in Paint casts 0 to TileCount − 1 to FaceTile, so the grid must keep as many tiles
    /// as the enum has values: 4 × 2 = 8, for Idle (0) to Blink (7).
    /// </summary>
    public const int TileCount = Columns * Rows;
    public const int TileSize = 256;

    private static readonly Color Ink = Color.FromHex("#2B2530");
    private static readonly Color Shine = Color.White;
    private static readonly Color Blush = Color.FromHex("#FF7F8E").WithAlpha(0.42f);
    private static readonly Color AngryBlush = Color.FromHex("#F0443E").WithAlpha(0.5f);
    private static readonly Color MouthInside = Color.FromHex("#8E2F3C");
    private static readonly Color Tongue = Color.FromHex("#FF8C94");
    private static readonly Color Tear = Color.FromHex("#7FD3FF").WithAlpha(0.9f);
    private static readonly Color Spiral = Color.FromHex("#7A4FC9");
    private static readonly Color Question = Color.FromHex("#3E8FC4");

    /// <summary>
    /// Feature centres in tile units, with y upwards. The eyes mirror each other about x = 0.5
    /// (0.32 and 0.68), which the ±1 side factors and the X &lt; 0.5 test in Tears rely on. Brows,
    /// lashes and tears are offsets from these points and move with them; the cheeks have fixed
    /// positions and do not.
    /// </summary>
    private static readonly Vector2 LeftEye = new(0.32f, 0.57f);
    private static readonly Vector2 RightEye = new(0.68f, 0.57f);
    private static readonly Vector2 Mouth = new(0.5f, 0.27f);

    /// <summary>A new flipbook texture of all eight expressions; <paramref name="lashes"/> adds a flick of lashes to every eye.</summary>
    public static Texture Create(bool lashes = false) => PaintedPictures.Get(NameOf(lashes), lashes ? PaintWithLashes : PaintPlain);

    /// <summary>Has both flipbooks painted on worker threads ahead of the first patient.</summary>
    public static void Prepare()
    {
        // The name and painter pairs here must be the same as in Create, since the name is what
        // links a picture prepared now to the one asked for later.
        PaintedPictures.Prepare(NameOf(lashes: false), PaintPlain);
        PaintedPictures.Prepare(NameOf(lashes: true), PaintWithLashes);
    }

    private static readonly Func<Texture> PaintPlain = () => Paint(lashes: false);
    private static readonly Func<Texture> PaintWithLashes = () => Paint(lashes: true);

    private static string NameOf(bool lashes) => lashes ? "Face flipbook with lashes" : "Face flipbook";

    /// <summary>
    /// Makes the whole sheet, 1024 × 512 pixels, and marks it changed only after the last tile is
    /// painted.
    /// </summary>
    private static Texture Paint(bool lashes)
    {
        var texture = new Texture(TileSize * Columns, TileSize * Rows) { Name = NameOf(lashes) };
        // Clear pixels carry a warm skin-like colour so filtering never darkens the soft edges of blush and tears.
        var clear = new Color(0.86f, 0.62f, 0.55f, 0f);
        // This must come before any painting, because the painter reads the pixel underneath when
        // it blends. With alpha 0 underneath, a shape keeps its own colour and none of the clear
        // colour is mixed in.
        for (var y = 0; y < texture.Height; y++)
        for (var x = 0; x < texture.Width; x++)
            texture.SetPixel(x, y, clear);
        for (var tile = 0; tile < TileCount; tile++)
        {
            var painter = Painter(texture, tile);
            PaintTile(painter, (FaceTile)tile);
            // Lashes go on last so that they lie over the finished eyes.
            if (lashes) Lashes(painter, (FaceTile)tile);
        }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>The face material: the flipbook over the skin, transparent, showing <paramref name="tile"/>.</summary>
    public static Material CreateMaterial(Texture flipbook, FaceTile tile = FaceTile.Idle)
    {
        var material = new Material("Face", Color.White) { Transparent = true, MainTexture = flipbook };
        // The enum value doubles as the tile number, and the grid size is sent along with it, so
        // the material follows the same constants as TileRect.
        material.SetInt(Material.FlipbookTileProperty, (int)tile);
        material.SetInt(Material.FlipbookColumnsProperty, Columns);
        material.SetInt(Material.FlipbookRowsProperty, Rows);
        return material;
    }

    /// <summary>The pixel rectangle (left, bottom, size) of a tile: tile 0 is at the top-left, rows go down.</summary>
    public static (int Left, int Bottom, int Size) TileRect(int tile)
    {
        var column = tile % Columns;
        var row = tile / Columns;
        // Rows count down from the top while texture y counts up from the bottom, hence the flip.
        // Tile 0 gives (0, 256, 256), and tile 5 (column 1, row 1) gives (256, 0, 256).
        return (column * TileSize, (Rows - 1 - row) * TileSize, TileSize);
    }

    private static FacePainter Painter(Texture texture, int tile)
    {
        var (left, bottom, size) = TileRect(tile);
        // The painter clips to this rectangle, so a shape that reaches past the tile's edge cannot
        // spill into the neighbouring expression.
        return new FacePainter(texture, left, bottom, size);
    }

    private static void PaintTile(FacePainter p, FaceTile tile)
    {
        // Cheeks come first in every case so that later features cover them. There is no default:
        // a tile without a case would keep its clear background, apart from any lashes.
        switch (tile)
        {
            case FaceTile.Idle:
                Cheeks(p, Blush);
                Brows(p, 0f, 0f);
                OpenEyes(p, 1f);
                // Angles from 200 to 340 pass through 270, the bottom of the oval, so the mouth
                // curves up at its ends. Sad uses 25 to 155, over the top, for the opposite curve.
                p.Arc(Mouth + new Vector2(0, 0.05f), new Vector2(0.085f, 0.06f), 200, 340, 0.03f, Ink);
                break;
            case FaceTile.Happy:
                // Setting A replaces the blush's own alpha of 0.42 rather than scaling it.
                Cheeks(p, Blush with { A = 0.6f });
                Brows(p, 0.02f, 0f);
                HappyEyes(p);
                BigSmile(p);
                break;
            case FaceTile.Sad:
                Cheeks(p, Blush with { A = 0.25f });
                Brows(p, -0.01f, 0.05f);
                OpenEyes(p, 0.9f);
                p.Arc(Mouth - new Vector2(0, 0.05f), new Vector2(0.08f, 0.06f), 25, 155, 0.03f, Ink);
                break;
            case FaceTile.Angry:
                Cheeks(p, AngryBlush);
                Brows(p, -0.03f, -0.07f);
                OpenEyes(p, 0.7f);
                GrittedTeeth(p);
                AngerMark(p, new Vector2(0.8f, 0.8f));
                break;
            case FaceTile.Crying:
                Cheeks(p, Blush with { A = 0.55f });
                Brows(p, -0.01f, 0.06f);
                SqueezedEyes(p);
                Tears(p);
                p.Ellipse(Mouth + new Vector2(0, 0.01f), new Vector2(0.1f, 0.075f), MouthInside);
                p.Ellipse(Mouth + new Vector2(0, -0.035f), new Vector2(0.06f, 0.03f), Tongue);
                break;
            case FaceTile.Confused:
                Cheeks(p, Blush with { A = 0.3f });
                // The brows are drawn separately here, one nearly flat and one arched, to go with
                // eyes of unequal size.
                p.Line(LeftEye + new Vector2(-0.07f, 0.14f), LeftEye + new Vector2(0.06f, 0.15f), 0.032f, Ink);
                p.Arc(RightEye + new Vector2(0, 0.1f), new Vector2(0.07f, 0.06f), 30, 150, 0.032f, Ink);
                Eye(p, LeftEye, 0.85f);
                Eye(p, RightEye, 1.1f);
                Squiggle(p);
                QuestionMark(p, new Vector2(0.84f, 0.78f));
                break;
            case FaceTile.Hypnotised:
                Cheeks(p, Blush);
                Brows(p, 0.03f, 0f);
                SpiralEye(p, LeftEye, 1f);
                SpiralEye(p, RightEye, -1f);
                p.Arc(Mouth + new Vector2(0, 0.04f), new Vector2(0.1f, 0.06f), 195, 345, 0.03f, Ink);
                break;
            case FaceTile.Blink:
                Cheeks(p, Blush);
                Brows(p, 0f, 0f);
                ClosedEyes(p);
                p.Arc(Mouth + new Vector2(0, 0.05f), new Vector2(0.085f, 0.06f), 200, 340, 0.03f, Ink);
                break;
        }
    }

    /// <summary>Two short lashes at the outer corner of each eye, placed for how open the eyes are in that expression.</summary>
    private static void Lashes(FacePainter p, FaceTile tile)
    {
        // Height of the lash root above the eye's centre. For Happy, −0.005 meets the outer end of
        // the arc (−0.03 + 0.07 × sin 20° ≈ −0.006); for Hypnotised, 0.075 puts the root just
        // outside the disc of radius 0.09.
        var lift = tile switch
        {
            FaceTile.Happy => -0.005f,
            FaceTile.Blink or FaceTile.Crying => -0.035f,
            FaceTile.Angry => 0.045f,
            FaceTile.Hypnotised => 0.075f,
            _ => 0.065f,
        };
        foreach (var (eye, outward) in new[] { (LeftEye, -1f), (RightEye, 1f) })
        {
            var root = eye + new Vector2(0.058f * outward, lift);
            p.Line(root, root + new Vector2(0.032f * outward, 0.022f), 0.016f, Ink);
            p.Line(root + new Vector2(-0.018f * outward, 0.016f), root + new Vector2(0.004f * outward, 0.044f), 0.014f, Ink);
        }
    }

    private static void Cheeks(FacePainter p, Color color)
    {
        p.Ellipse(new Vector2(0.17f, 0.4f), new Vector2(0.075f, 0.045f), color);
        p.Ellipse(new Vector2(0.83f, 0.4f), new Vector2(0.075f, 0.045f), color);
    }

    /// <summary>Both brows: <paramref name="lift"/> raises them, <paramref name="tilt"/> raises the inner ends (worried) or lowers them (cross).</summary>
    private static void Brows(FacePainter p, float lift, float tilt)
    {
        foreach (var (eye, inward) in new[] { (LeftEye, 1f), (RightEye, -1f) })
        {
            var centre = eye + new Vector2(0, 0.15f + lift);
            // The tilt is split between the two ends, so the brow turns about its centre. Angry's
            // −0.07 lowers the inner end by 0.035 and raises the outer end by as much.
            var inner = centre + new Vector2(0.055f * inward, tilt / 2f);
            var outer = centre - new Vector2(0.055f * inward, tilt / 2f);
            p.Polyline([outer, centre + new Vector2(0, 0.012f), inner], 0.03f, Ink);
        }
    }

    private static void OpenEyes(FacePainter p, float openness)
    {
        Eye(p, LeftEye, 1f, openness);
        Eye(p, RightEye, 1f, openness);
    }

    /// <summary>
    /// Openness squashes only the height and the highlights' vertical offsets, so the highlights
    /// stay round; scale resizes everything. The highlights must follow the ink ellipse or it would
    /// cover them.
    /// </summary>
    private static void Eye(FacePainter p, Vector2 centre, float scale, float openness = 1f)
    {
        p.Ellipse(centre, new Vector2(0.068f, 0.088f * openness) * scale, Ink);
        p.Circle(centre + new Vector2(0.022f, 0.028f * openness) * scale, 0.026f * scale, Shine);
        p.Circle(centre + new Vector2(-0.022f, -0.03f * openness) * scale, 0.012f * scale, Shine);
    }

    private static void HappyEyes(FacePainter p)
    {
        p.Arc(LeftEye - new Vector2(0, 0.03f), new Vector2(0.065f, 0.07f), 20, 160, 0.036f, Ink);
        p.Arc(RightEye - new Vector2(0, 0.03f), new Vector2(0.065f, 0.07f), 20, 160, 0.036f, Ink);
    }

    private static void ClosedEyes(FacePainter p)
    {
        p.Arc(LeftEye + new Vector2(0, 0.03f), new Vector2(0.065f, 0.05f), 200, 340, 0.032f, Ink);
        p.Arc(RightEye + new Vector2(0, 0.03f), new Vector2(0.065f, 0.05f), 200, 340, 0.032f, Ink);
    }

    private static void SqueezedEyes(FacePainter p)
    {
        // The side factor makes the chevrons point towards the nose, like > on the left and < on
        // the right.
        foreach (var (eye, side) in new[] { (LeftEye, 1f), (RightEye, -1f) })
            p.Polyline([eye + new Vector2(-0.06f * side, 0.045f), eye + new Vector2(0.05f * side, 0f), eye + new Vector2(-0.06f * side, -0.045f)], 0.034f, Ink);
    }

    private static void BigSmile(FacePainter p)
    {
        var outline = FacePainter.ArcPoints(Mouth + new Vector2(0, 0.06f), new Vector2(0.12f, 0.12f), 180, 360, 20);
        p.Polygon(outline, MouthInside);
        p.Ellipse(Mouth + new Vector2(0, -0.035f), new Vector2(0.065f, 0.03f), Tongue);
        // Polygon closes itself but Polyline does not, so the first point is repeated to draw the
        // upper lip. Stroking last also hides the tongue's lower edge, at 0.205, which dips just
        // below the mouth's, at 0.21.
        p.Polyline([.. outline, outline[0]], 0.022f, Ink);
    }

    private static void GrittedTeeth(FacePainter p)
    {
        var centre = Mouth + new Vector2(0, 0.01f);
        var outline = new List<Vector2>();
        // The right cap runs bottom to top and the left cap top to bottom, so joining them gives a
        // capsule 0.22 wide and 0.09 high. Reversing one of them would make the outline cross
        // itself.
        outline.AddRange(FacePainter.ArcPoints(centre + new Vector2(0.07f, 0), new Vector2(0.04f, 0.045f), -90, 90, 8));
        outline.AddRange(FacePainter.ArcPoints(centre - new Vector2(0.07f, 0), new Vector2(0.04f, 0.045f), 90, 270, 8));
        p.Polygon(outline, Shine);
        p.Line(centre - new Vector2(0.1f, 0), centre + new Vector2(0.1f, 0), 0.012f, Ink);
        for (var i = -1; i <= 1; i++) p.Line(centre + new Vector2(i * 0.05f, -0.04f), centre + new Vector2(i * 0.05f, 0.04f), 0.01f, Ink);
        p.Polyline([.. outline, outline[0]], 0.022f, Ink);
    }

    private static void AngerMark(FacePainter p, Vector2 centre)
    {
        var red = Color.FromHex("#E8343A");
        for (var quadrant = 0; quadrant < 4; quadrant++)
        {
            var angle = 45f + quadrant * 90f;
            var direction = new Vector2(MathF.Cos(angle * GameMath.Deg2Rad), MathF.Sin(angle * GameMath.Deg2Rad));
            // The 160° sweep is centred on angle + 180, so the four arcs bulge inwards and stop
            // 0.025 short of the mark's centre (0.06 − 0.035).
            p.Arc(centre + direction * 0.06f, new Vector2(0.035f), angle + 100, angle + 260, 0.022f, red);
        }
    }

    private static void Tears(FacePainter p)
    {
        foreach (var eye in new[] { LeftEye, RightEye })
        {
            var start = eye + new Vector2(eye.X < 0.5f ? -0.02f : 0.02f, -0.05f);
            p.Line(start, start + new Vector2(0, -0.28f), 0.045f, Tear);
            // The loose drop sits 0.06 further out than the streak, more than their half widths
            // together (0.0445), so the two translucent shapes do not overlap and darken.
            p.Ellipse(start + new Vector2(eye.X < 0.5f ? -0.06f : 0.06f, -0.22f), new Vector2(0.022f, 0.032f), Tear);
        }
    }

    private static void Squiggle(FacePainter p)
    {
        var points = new List<Vector2>();
        for (var i = 0; i <= 24; i++)
        {
            var t = i / 24f;
            // One and a half waves across a width of 0.18: up, down, up, with the ends level at
            // 0.02 above the mouth's centre.
            points.Add(Mouth + new Vector2(-0.09f + 0.18f * t, MathF.Sin(t * MathF.Tau * 1.5f) * 0.018f + 0.02f));
        }
        p.Polyline(points, 0.028f, Ink);
    }

    private static void SpiralEye(FacePainter p, Vector2 centre, float direction)
    {
        var points = new List<Vector2>();
        const int steps = 60;
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            // The sign of direction makes the two eyes wind opposite ways. Radius grows by about
            // 0.029 a turn (0.075 / 2.6) against a stroke of 0.02, which leaves a thin white gap
            // between turns.
            var angle = t * MathF.Tau * 2.6f * direction;
            var radius = 0.01f + 0.075f * t;
            points.Add(centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }
        // The white disc goes first, as it would otherwise cover the spiral.
        p.Circle(centre, 0.09f, Shine);
        p.Polyline(points, 0.02f, Spiral);
    }

    private static void QuestionMark(FacePainter p, Vector2 centre)
    {
        // Going from 160 down to −90 runs clockwise over the top and ends at the bottom of the
        // oval, 0.005 above the centre, where the added point continues it as the stem.
        var hook = FacePainter.ArcPoints(centre + new Vector2(0, 0.06f), new Vector2(0.055f, 0.055f), 160, -90, 16);
        hook.Add(centre + new Vector2(0, -0.035f));
        p.Polyline(hook, 0.036f, Question);
        p.Circle(centre + new Vector2(0, -0.1f), 0.024f, Question);
    }
}
