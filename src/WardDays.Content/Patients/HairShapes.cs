using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Patients;

/// <summary>
/// Hair as a shell over the head: a cap whose hairline is a function of the angle round the head (0° = the middle of
/// the forehead, ±90° = the ears, 180° = the nape), closed at its edge by a short lip that tucks under towards the skull
/// so no gap shows between hair and head from the side.
/// </summary>
public static class HairShapes
{
    /// <summary>
    /// Adds a cap centred on <paramref name="centre"/> with the given radii. <paramref name="hairline"/> gives, for an
    /// angle round the head in degrees, how far down from the crown the hair reaches (0° crown, 90° level with the
    /// centre, 180° the chin); <paramref name="swell"/> (angle round, angle down → extra radius fraction) adds volume.
    /// </summary>
    public static void AddCap(MeshBuilder b, Vector3 centre, Vector3 radii, Func<float, float> hairline, Func<float, float, float>? swell = null, int columns = 28, int rows = 9)
    {
        var positions = new List<Vector3>();
        var start = b.VertexCount;
        for (var column = 0; column < columns; column++)
        {
            var around = -180f + column * 360f / columns;
            var reach = hairline(around);
            for (var row = 0; row <= rows + 1; row++)
            {
                var lip = row == rows + 1;
                var down = (lip ? reach : reach * row / rows) * GameMath.Deg2Rad;
                var direction = new Vector3(MathF.Sin(down) * MathF.Sin(around * GameMath.Deg2Rad), MathF.Cos(down), MathF.Sin(down) * MathF.Cos(around * GameMath.Deg2Rad));
                var scale = lip ? 0.96f : 1f + (swell?.Invoke(around, down * GameMath.Rad2Deg) ?? 0f);
                var position = centre + direction * radii * scale;
                var normal = lip ? -direction : Vector3.Normalize(direction / radii);
                positions.Add(position);
                b.AddVertex(position, normal, new Vector2(column / (float)columns, 1f - row / (float)(rows + 1)));
            }
        }
        var perColumn = rows + 2;
        for (var column = 0; column < columns; column++)
        {
            var next = (column + 1) % columns;
            for (var row = 0; row <= rows; row++)
            {
                int a = column * perColumn + row, bb = column * perColumn + row + 1, c = next * perColumn + row + 1, d = next * perColumn + row;
                var outward = positions[a] + positions[c] - 2 * centre;
                if (row == rows) outward = positions[a] - positions[a - 1];
                AddQuad(b, start, a, bb, c, d, outward, positions);
            }
        }
    }

    /// <summary>A smooth step of <paramref name="value"/> between the edges (0 below, 1 above).</summary>
    public static float Smooth(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static void AddQuad(MeshBuilder b, int start, int a, int bb, int c, int d, Vector3 outward, List<Vector3> positions)
    {
        var normal = Vector3.Cross(positions[bb] - positions[a], positions[c] - positions[a]);
        if (normal.LengthSquared() < 1e-14f) normal = Vector3.Cross(positions[c] - positions[a], positions[d] - positions[a]);
        if (Vector3.Dot(normal, outward) >= 0f)
        {
            b.AddTriangle(start + a, start + bb, start + c);
            b.AddTriangle(start + a, start + c, start + d);
        }
        else
        {
            b.AddTriangle(start + a, start + c, start + bb);
            b.AddTriangle(start + a, start + d, start + c);
        }
    }
}
