using System.Numerics;
using WardDays.Platform;

namespace WardDays.Content.Treatments.Dentistry;

/// <summary>
/// Where the twelve teeth of a jaw stand in the close-up, in the mouth's own space (x across the screen, y up, +z into
/// the mouth, the viewer at −z). The teeth follow the curve of an arch from the two front incisors back to the molars,
/// each turned so its front face looks out of the mouth; the places are in the grid's column order, left to right on
/// the screen.
/// </summary>
public sealed record DentalArch(float HalfWidth, float Depth, float GumLine, bool Upper)
{
    public const int TeethPerJaw = 12;

    /// <summary>The gap left between two neighbouring teeth along the arch.</summary>
    public const float Gap = 0.007f;

    /// <summary>How deep a tooth is, front face to back.</summary>
    public const float ToothDepth = 0.09f;

    public static readonly DentalArch UpperJaw = new(0.5f, 0.56f, 0.3f, Upper: true);
    public static readonly DentalArch LowerJaw = new(0.47f, 0.54f, -0.3f, Upper: false);

    /// <summary>Widths of the teeth from the middle of the jaw outwards: incisors, canine, premolars, molar.</summary>
    private static readonly float[] Widths = [0.16f, 0.135f, 0.13f, 0.125f, 0.125f, 0.14f];

    private static readonly float[] UpperHeights = [0.21f, 0.18f, 0.2f, 0.16f, 0.155f, 0.15f];
    private static readonly float[] LowerHeights = [0.18f, 0.17f, 0.19f, 0.155f, 0.15f, 0.145f];

    /// <summary>How many places a column is from the middle of the jaw: 0 for the front incisors, 5 for the molars.</summary>
    public static int FromMiddle(int column) => column < TeethPerJaw / 2 ? TeethPerJaw / 2 - 1 - column : column - TeethPerJaw / 2;

    public static ToothKind KindOf(int column) => FromMiddle(column) switch
    {
        0 or 1 => ToothKind.Incisor,
        2 => ToothKind.Canine,
        3 or 4 => ToothKind.Premolar,
        _ => ToothKind.Molar,
    };

    /// <summary>The size of the crown of the tooth at <paramref name="column"/>: across, up and front to back.</summary>
    public Vector3 CrownSize(int column)
    {
        var fromMiddle = FromMiddle(column);
        return new Vector3(Widths[fromMiddle], (Upper ? UpperHeights : LowerHeights)[fromMiddle], ToothDepth);
    }

    /// <summary>The middle of the crown at <paramref name="column"/>, hanging from the gum (upper) or standing on it (lower).</summary>
    public Vector3 Position(int column)
    {
        var angle = Angle(column);
        var size = CrownSize(column);
        var y = Upper ? GumLine - size.Y / 2f : GumLine + size.Y / 2f;
        return new Vector3(HalfWidth * MathF.Sin(angle), y, Depth * (1f - MathF.Cos(angle)) + size.Z / 2f);
    }

    /// <summary>The tooth's turn: its +x along the arch towards the next column, its −z (the front face) out of the mouth.</summary>
    public Quaternion Rotation(int column)
    {
        var angle = Angle(column);
        var outward = Vector3.Normalize(new Vector3(MathF.Sin(angle) / HalfWidth, 0f, -MathF.Cos(angle) / Depth));
        return GameMath.LookRotation(-outward, Vector3.UnitY);
    }

    /// <summary>A point of the arch's curve at <paramref name="angle"/> (radians, 0 at the front), at height <paramref name="y"/>.</summary>
    public Vector3 CurvePoint(float angle, float y) => new(HalfWidth * MathF.Sin(angle), y, Depth * (1f - MathF.Cos(angle)));

    /// <summary>The angle of the last tooth's far edge: where the arch ends.</summary>
    public float EndAngle => AngleAt(ArcTo(Widths.Length));

    /// <summary>The angle along the arch of the middle of the tooth at <paramref name="column"/>, negative on the left.</summary>
    public float Angle(int column)
    {
        var fromMiddle = FromMiddle(column);
        var along = ArcTo(fromMiddle) + Widths[fromMiddle] / 2f;
        var side = column < TeethPerJaw / 2 ? -1f : 1f;
        return side * AngleAt(along);
    }

    /// <summary>The length of arch taken by the teeth before the one <paramref name="fromMiddle"/> places from the middle.</summary>
    private static float ArcTo(int fromMiddle)
    {
        var length = Gap / 2f;
        for (var i = 0; i < fromMiddle; i++) length += Widths[i] + Gap;
        return length;
    }

    /// <summary>The angle at which the curve, measured from the front, has run <paramref name="length"/> long.</summary>
    private float AngleAt(float length)
    {
        const int steps = 400;
        const float limit = MathF.PI / 2f;
        var run = 0f;
        var previous = CurvePoint(0f, 0f);
        for (var i = 1; i <= steps; i++)
        {
            var angle = limit * i / steps;
            var point = CurvePoint(angle, 0f);
            var step = Vector3.Distance(previous, point);
            if (run + step >= length) return angle - limit / steps * (1f - (length - run) / step);
            run += step;
            previous = point;
        }
        return limit;
    }
}
