using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Patients;

/// <summary>
/// Paints soft-edged cartoon shapes into one tile of a texture. Coordinates are in tile units: (0, 0) is the tile's
/// bottom-left, (1, 1) its top-right, so a face is drawn the way it is seen. Edges are anti-aliased over one pixel so
/// the expressions stay clean when the face is small on screen.
/// </summary>
public sealed class FacePainter
{
    private readonly Texture _texture;
    private readonly int _left, _bottom, _size;

    public FacePainter(Texture texture, int left, int bottom, int size)
    {
        _texture = texture;
        _left = left;
        _bottom = bottom;
        _size = size;
    }

    public void Ellipse(Vector2 centre, Vector2 radii, Color color, float angleDegrees = 0f)
    {
        var cos = MathF.Cos(-angleDegrees * GameMath.Deg2Rad);
        var sin = MathF.Sin(-angleDegrees * GameMath.Deg2Rad);
        var reach = MathF.Max(radii.X, radii.Y);
        Paint(centre - new Vector2(reach), centre + new Vector2(reach), color, p =>
        {
            var d = p - centre;
            var local = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
            // Distance to an ellipse, scaled back to tile units by the gradient so the edge is one pixel everywhere.
            var k = local / radii;
            var length = k.Length();
            var gradient = (local / (radii * radii)).Length();
            return gradient < 1e-6f ? -reach : (length - 1f) * length / gradient;
        });
    }

    public void Circle(Vector2 centre, float radius, Color color) => Ellipse(centre, new Vector2(radius), color);

    /// <summary>A round-ended stroke from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public void Line(Vector2 a, Vector2 b, float width, Color color)
    {
        var half = width / 2f;
        Paint(Vector2.Min(a, b) - new Vector2(half), Vector2.Max(a, b) + new Vector2(half), color, p => SegmentDistance(p, a, b) - half);
    }

    /// <summary>A stroke through the points, painted in one pass so semi-transparent strokes do not darken at the joints.</summary>
    public void Polyline(IReadOnlyList<Vector2> points, float width, Color color)
    {
        var half = width / 2f;
        var min = points[0];
        var max = points[0];
        foreach (var point in points)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        Paint(min - new Vector2(half), max + new Vector2(half), color, p =>
        {
            var best = float.MaxValue;
            for (var i = 0; i + 1 < points.Count; i++) best = MathF.Min(best, SegmentDistance(p, points[i], points[i + 1]));
            return best - half;
        });
    }

    /// <summary>An arc of a circle from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (0 = right, counter-clockwise).</summary>
    public void Arc(Vector2 centre, Vector2 radii, float fromDegrees, float toDegrees, float width, Color color) =>
        Polyline(ArcPoints(centre, radii, fromDegrees, toDegrees, 18), width, color);

    /// <summary>A filled region bounded by the points (even-odd rule), for mouths and tear drops.</summary>
    public void Polygon(IReadOnlyList<Vector2> points, Color color)
    {
        var min = points[0];
        var max = points[0];
        foreach (var point in points)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        Paint(min, max, color, p =>
        {
            var best = float.MaxValue;
            var inside = false;
            for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
            {
                var a = points[i];
                var b = points[j];
                best = MathF.Min(best, SegmentDistance(p, a, b));
                if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
            }
            return inside ? -best : best;
        });
    }

    public static List<Vector2> ArcPoints(Vector2 centre, Vector2 radii, float fromDegrees, float toDegrees, int steps)
    {
        var points = new List<Vector2>(steps + 1);
        for (var i = 0; i <= steps; i++)
        {
            var angle = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * GameMath.Deg2Rad;
            points.Add(centre + new Vector2(MathF.Cos(angle) * radii.X, MathF.Sin(angle) * radii.Y));
        }
        return points;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private void Paint(Vector2 min, Vector2 max, Color color, Func<Vector2, float> signedDistance)
    {
        var pixel = 1f / _size;
        var x0 = Math.Max(0, (int)MathF.Floor((min.X - pixel) * _size));
        var y0 = Math.Max(0, (int)MathF.Floor((min.Y - pixel) * _size));
        var x1 = Math.Min(_size - 1, (int)MathF.Ceiling((max.X + pixel) * _size));
        var y1 = Math.Min(_size - 1, (int)MathF.Ceiling((max.Y + pixel) * _size));
        for (var y = y0; y <= y1; y++)
        for (var x = x0; x <= x1; x++)
        {
            var p = new Vector2((x + 0.5f) / _size, (y + 0.5f) / _size);
            var coverage = Math.Clamp(0.5f - signedDistance(p) * _size, 0f, 1f);
            if (coverage <= 0f) continue;
            Blend(_left + x, _bottom + y, color, coverage * color.A);
        }
    }

    private void Blend(int x, int y, Color color, float alpha)
    {
        var under = _texture.GetPixel(x, y);
        var outAlpha = alpha + under.A * (1f - alpha);
        if (outAlpha <= 1e-5f) return;
        var keep = under.A * (1f - alpha);
        _texture.SetPixel(x, y, new Color(
            (color.R * alpha + under.R * keep) / outAlpha,
            (color.G * alpha + under.G * keep) / outAlpha,
            (color.B * alpha + under.B * keep) / outAlpha,
            outAlpha));
    }
}
