using System.Numerics;
using WardDays.Content.Look;

namespace WardDays.Content.Map.Upgrades;

/// <summary>
/// The geometry of an upgrade pack, painted and not yet in any scene: every stage of every place, and the taped-out
/// spots that stand where nothing is bought yet. It touches no scene, so it can be painted on a worker thread while
/// the program opens.
/// </summary>
public sealed class UpgradePackPainting
{
    private const float SmallestSpot = 0.6f;

    private UpgradePackPainting(IReadOnlyList<IReadOnlyList<PaintedMesh>> stages, PaintedMesh spots)
    {
        Stages = stages;
        Spots = spots;
    }

    /// <summary>Each place's stages, stage 1 first, in the place's own frame.</summary>
    public IReadOnlyList<IReadOnlyList<PaintedMesh>> Stages { get; }

    /// <summary>A spot on the floor under every place, in the pack's frame.</summary>
    public PaintedMesh Spots { get; }

    public static UpgradePackPainting Paint(UpgradePackPlan plan)
    {
        var stages = new List<IReadOnlyList<PaintedMesh>>(plan.Objects.Count);
        var spots = new PaintedMesh();
        foreach (var place in plan.Objects)
        {
            var painted = new PaintedMesh[place.Stages.Count];
            // A spot is as big as the biggest of its stages, so whatever is bought there stands inside its tape.
            var footprint = new Vector2(SmallestSpot);
            for (var s = 0; s < painted.Length; s++)
            {
                var painter = new PaintedMesh();
                place.Stages[s](painter);
                var bounds = painter.Bounds;
                footprint = Vector2.Max(footprint, new Vector2(bounds.Size.X, bounds.Size.Z));
                painted[s] = painter;
            }
            stages.Add(painted);
            using (spots.At(place.Offset, place.Yaw)) Spot(spots, footprint);
        }
        return new UpgradePackPainting(stages, spots);
    }

    /// <summary>A taped-out spot with a plus in the middle: something will stand here.</summary>
    private static void Spot(PaintedMesh p, Vector2 size)
    {
        const float tape = 0.06f;
        const float y = 0.008f;
        var half = size / 2;
        var dash = 0.22f;
        foreach (var (alongX, across, length) in new[] { (true, -half.Y, size.X), (true, half.Y, size.X), (false, -half.X, size.Y), (false, half.X, size.Y) })
        {
            for (var d = -length / 2; d < length / 2 - 0.05f; d += dash * 2)
            {
                var piece = MathF.Min(dash, length / 2 - d);
                var centre = d + piece / 2;
                p.Patch(Palette.Yellow, alongX ? new Vector3(centre, y, across) : new Vector3(across, y, centre), alongX ? new Vector2(piece, tape) : new Vector2(tape, piece));
            }
        }
        p.Patch(Palette.Yellow, new Vector3(0, y, 0), new Vector2(0.36f, 0.09f));
        p.Patch(Palette.Yellow, new Vector3(0, y, 0), new Vector2(0.09f, 0.36f));
    }
}
