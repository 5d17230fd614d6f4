using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.Dentistry;

/// <summary>
/// Inside the open mouth: the pink gums along each jaw with a scallop over every tooth, the inner cheeks darkening
/// towards the throat, the roof of the mouth and a round, rosy tongue lying behind the lower teeth.
/// </summary>
public static class MouthInsideArt
{
    public static readonly Color GumPink = Color.FromHex("#F59AAE");
    public static readonly Color GumDeep = Color.FromHex("#E57C95");
    public static readonly Color Cheek = Color.FromHex("#D9687F");
    public static readonly Color Throat = Color.FromHex("#5E1E30");
    public static readonly Color Tongue = Color.FromHex("#F27F97");

    /// <summary>How deep the mouth runs behind the lips, to the throat.</summary>
    public const float ThroatDepth = 0.62f;

    /// <summary>The gum of a jaw: a soft pink band along the arch over the teeth's roots, with a scallop round each crown.</summary>
    public static Mesh Gum(DentalArch arch)
    {
        const int count = 40;
        var end = arch.EndAngle + 0.08f;
        var points = new List<Vector3>(count);
        var radii = new List<float>(count);
        var depths = new List<float>(count);
        var rise = arch.Upper ? 0.03f : -0.03f;
        for (var i = 0; i < count; i++)
        {
            var angle = -end + 2f * end * i / (count - 1);
            points.Add(arch.CurvePoint(angle, arch.GumLine + rise) + new Vector3(0, 0, 0.01f));
            radii.Add(0.062f);
            depths.Add(0.05f);
        }
        var sculpt = new Sculpt().Tube(GumPink, points, radii, depths, Vector3.UnitY, closed: false, around: 14);
        for (var column = 0; column < DentalArch.TeethPerJaw; column++)
        {
            var size = arch.CrownSize(column);
            var rotation = arch.Rotation(column);
            var edge = arch.Upper ? arch.GumLine - 0.004f : arch.GumLine + 0.004f;
            var centre = arch.Position(column) with { Y = edge } + Vector3.Transform(new Vector3(0, 0, -size.Z / 2f + 0.012f), rotation);
            sculpt.Ellipsoid(GumPink, centre, new Vector3(size.X * 0.5f, 0.032f, 0.028f), 14, 8, GameMath.ToEuler(rotation));
        }
        return sculpt.Build(arch.Upper ? "Upper gum" : "Lower gum");
    }

    /// <summary>The inside of the mouth behind the teeth: cheeks, throat, roof and tongue.</summary>
    public static Mesh Inside()
    {
        const int around = 48;
        const int back = 6;
        var grid = new List<Vector3>(around * back);
        var colors = new List<Color>(around * back);
        for (var r = 0; r < back; r++)
        {
            var t = r / (float)(back - 1);
            for (var c = 0; c < around; c++)
            {
                var angle = c / (float)(around - 1) * MathF.Tau;
                var edge = MouthShape.Edge(angle, 1.08f - 0.12f * t);
                grid.Add(new Vector3(edge.X, edge.Y, MouthShape.LipDepth + 0.02f + (ThroatDepth - MouthShape.LipDepth) * t));
                colors.Add(Color.Lerp(Cheek, Throat, t * t));
            }
        }
        var sculpt = new Sculpt().Surface(Cheek, grid, around, Vector3.UnitZ * -1f, colors, round: true);
        // The surface is seen from inside the tube: its faces look towards the middle of the mouth.
        sculpt.Ellipsoid(Throat, new Vector3(0, 0, ThroatDepth + 0.02f), new Vector3(MouthShape.HalfWidth * 1.05f, MouthShape.HalfHeight * 1.05f, 0.03f), 24, 8);
        sculpt.Ellipsoid(GumDeep, new Vector3(0, 0.3f, 0.32f), new Vector3(0.42f, 0.1f, 0.28f), 20, 10);
        // The tongue lies behind the lower teeth, its round top in sight over them.
        sculpt.Ellipsoid(Tongue, new Vector3(0, -0.2f, 0.36f), new Vector3(0.3f, 0.13f, 0.26f), 22, 12);
        sculpt.Ellipsoid(Tongue * 0.88f, new Vector3(0, -0.075f, 0.36f), new Vector3(0.012f, 0.01f, 0.15f), 8, 5);
        sculpt.Ellipsoid(Color.Lerp(Tongue, Color.White, 0.35f), new Vector3(-0.11f, -0.08f, 0.3f), new Vector3(0.07f, 0.016f, 0.05f), 10, 5);
        return sculpt.Build("Inside of the mouth");
    }
}
