using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.Dentistry;

/// <summary>
/// The face round the open mouth, close up: the cheeks and chin as one soft surface with rosy cheeks, the lips round
/// the opening, and a paper dental bib under the chin. The skin is sculpted in shades of white so its material can take
/// the patient's own skin colour; the boy has coral lips and a blue bib, the girl strawberry lips with a cupid's
/// bow, deeper blush and a pink bib with white hearts.
/// </summary>
public static class FaceArt
{
    public const float FaceHalfWidth = 2.6f;
    public const float FaceHalfHeight = 2.2f;

    private const int Around = 72;
    private const int Outwards = 16;

    /// <summary>Below this the skin turns under the jaw, towards the bib.</summary>
    private const float JawLine = -0.72f;

    /// <summary>How far the face rounds away at most: it eases into flat beyond what a portrait view shows.</summary>
    private const float RoundLimit = 1.4f;

    /// <summary>The top of the bib.</summary>
    private const float BibTop = -0.84f;

    private static readonly Color Shade = new(0.86f, 0.84f, 0.84f);

    /// <summary>How far the skin stands from the opening's plane at a point of the face: it rounds away towards the edges.</summary>
    public static float SkinDepth(float x, float y)
    {
        // The cheeks round away from the mouth, and flatten beyond what a portrait view shows.
        var away = x * x / (1.15f * 1.15f) + y * y / (1.5f * 1.5f);
        var round = 0.3f * RoundLimit * (1f - MathF.Exp(-away / RoundLimit));
        var jaw = y < JawLine ? 1.8f * (JawLine - y) * (JawLine - y) : 0f;
        return -0.02f + round + jaw;
    }

    /// <summary>The skin of a face: white where it takes the skin colour fully, pinker on the cheeks.</summary>
    public static Mesh Skin(bool girl)
    {
        var grid = new List<Vector3>(Around * Outwards);
        var colors = new List<Color>(Around * Outwards);
        var blush = girl ? new Color(1f, 0.72f, 0.74f) : new Color(1f, 0.8f, 0.78f);
        var blushSize = girl ? new Vector2(0.2f, 0.13f) : new Vector2(0.17f, 0.11f);
        for (var r = 0; r < Outwards; r++)
        {
            var t = r / (float)(Outwards - 1);
            for (var c = 0; c < Around; c++)
            {
                var angle = c / (float)(Around - 1) * MathF.Tau;
                var inner = MouthShape.Edge(angle, 1.02f);
                var outer = Outer(angle);
                var eased = t * t;
                var point = Vector2.Lerp(inner, outer, eased);
                var z = SkinDepth(point.X, point.Y);
                // The skin meets the lips, which stand forward of it.
                var nearLips = MathF.Max(0f, 1f - eased * 6f);
                z = z * (1f - nearLips) + (MouthShape.LipDepth + 0.035f) * nearLips;
                grid.Add(new Vector3(point.X, point.Y, z));
                var cheek = 0f;
                foreach (var side in new[] { -1f, 1f })
                {
                    var d = (point - new Vector2(side * 0.64f, 0.1f)) / blushSize;
                    cheek = MathF.Max(cheek, MathF.Exp(-d.LengthSquared() * 1.4f));
                }
                var under = point.Y < JawLine ? MathF.Min(1f, (JawLine - point.Y) * 3f) : 0f;
                colors.Add(Color.Lerp(Color.Lerp(Color.White, blush, cheek), Shade, under));
            }
        }
        return new Sculpt().Surface(Color.White, grid, Around, -Vector3.UnitZ, colors, round: true).Build(girl ? "Girl's face" : "Boy's face");
    }

    /// <summary>The lips round the opening: fuller at the bottom, thin at the corners; the girl's upper lip has a cupid's bow.</summary>
    public static Mesh Lips(bool girl)
    {
        const int count = 64;
        var points = new List<Vector3>(count);
        var radii = new List<float>(count);
        var depths = new List<float>(count);
        for (var i = 0; i < count; i++)
        {
            var angle = i / (float)count * MathF.Tau;
            var edge = MouthShape.Edge(angle);
            var outward = MouthShape.Outward(angle);
            var s = MathF.Sin(angle);
            var upper = s > 0f;
            var fullness = MathF.Pow(MathF.Abs(s), 0.8f);
            var thickness = (upper ? 0.042f : 0.054f) * (0.4f + 0.6f * fullness);
            if (girl && upper)
            {
                var bow = MathF.Exp(-MathF.Pow((MathF.Abs(edge.X) - 0.1f) / 0.07f, 2f));
                thickness += 0.014f * bow;
            }
            if (girl) thickness *= 1.12f;
            var centre = edge + outward * thickness * 0.92f;
            points.Add(new Vector3(centre.X, centre.Y, MouthShape.LipDepth));
            radii.Add(thickness);
            depths.Add(0.045f + 0.02f * fullness);
        }
        var color = girl ? Color.FromHex("#F2607E") : Color.FromHex("#E8867C");
        var sculpt = new Sculpt().Tube(color, points, radii, depths, -Vector3.UnitZ, closed: true, around: 14);
        return sculpt.Build(girl ? "Girl's lips" : "Boy's lips");
    }

    /// <summary>A paper dental bib under the chin on its clip chain: blue for the boy, pink with white hearts for the girl.</summary>
    public static Mesh Bib(bool girl)
    {
        var paper = girl ? Color.FromHex("#FF9DBB") : Color.FromHex("#7CC7E8");
        var top = BibTop;
        var z = SkinDepth(0, top) - 0.12f;
        var sculpt = new Sculpt()
            .Rounded(paper, new Vector3(0, top - 0.6f, z), new Vector3(4.4f, 1.2f, 0.03f), 0.02f)
            .Rounded(paper * 0.92f, new Vector3(0, top - 0.02f, z - 0.005f), new Vector3(4.4f, 0.05f, 0.03f), 0.02f);
        foreach (var side in new[] { -1f, 1f })
            sculpt.Rounded(Color.FromHex("#C7D2DC"), new Vector3(side * 0.8f, top + 0.01f, z - 0.01f), new Vector3(0.09f, 0.06f, 0.03f), 0.012f);
        if (girl)
        {
            for (var i = 0; i < 9; i++)
            {
                var at = new Vector3(-0.96f + i * 0.24f, top - 0.2f - i % 2 * 0.13f, z - 0.018f);
                sculpt.Sphere(Color.White, at + new Vector3(-0.014f, 0.008f, 0), 0.02f, 8, 5)
                    .Sphere(Color.White, at + new Vector3(0.014f, 0.008f, 0), 0.02f, 8, 5)
                    .Ellipsoid(Color.White, at + new Vector3(0, -0.012f, 0), new Vector3(0.022f, 0.02f, 0.012f), 8, 5);
            }
        }
        return sculpt.Build(girl ? "Girl's bib" : "Boy's bib");
    }

    private static Vector2 Outer(float angle)
    {
        var c = MathF.Cos(angle);
        var s = MathF.Sin(angle);
        const float squareness = 6f;
        return new Vector2(MathF.Sign(c) * MathF.Pow(MathF.Abs(c), 2f / squareness) * FaceHalfWidth, MathF.Sign(s) * MathF.Pow(MathF.Abs(s), 2f / squareness) * FaceHalfHeight);
    }
}
