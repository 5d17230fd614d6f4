using System.Numerics;
using WardDays.Content.Map.Props;
using WardDays.Platform;

namespace WardDays.Content.Map.Upgrades;

/// <summary>
/// The stages of a bed place: an empty bay with its curtain and cabinet, then a bed in it, then a bed with a monitor
/// and a drip. The bed's head is at −z; the origin is on the floor in the middle of the bay.
/// </summary>
public static class BedStages
{
    public const float BayWidth = 1.3f;

    public static void EmptyBay(PaintedMesh p) => Bay(p, MapPalette.Curtain);

    public static void BayWithBed(PaintedMesh p)
    {
        Bay(p, MapPalette.Curtain);
        Care.Bed(p, new Vector3(-0.15f, 0, 0.05f), 0f, MapPalette.Blanket);
    }

    public static void BayWithMonitor(PaintedMesh p)
    {
        Bay(p, MapPalette.Curtain);
        Care.Bed(p, new Vector3(-0.15f, 0, 0.05f), 0f, Color.FromHex("#F6A38E"));
        Care.VitalsMonitor(p, new Vector3(0.46f, 0, -0.2f), -90f);
        Care.Drip(p, new Vector3(0.46f, 0, 0.3f));
    }

    /// <summary>A triage bay: a folding screen and a mat, waiting for a stretcher.</summary>
    public static void TriageMat(PaintedMesh p)
    {
        p.Patch(Color.FromHex("#9FDCD3"), new Vector3(0, 0.006f, 0), new Vector2(0.9f, 1.9f));
        Screen(p, new Vector3(0.58f, 0, 0));
    }

    public static void TriageTrolley(PaintedMesh p)
    {
        TriageMat(p);
        Care.Trolley(p, Vector3.Zero);
    }

    public static void TriageBed(PaintedMesh p)
    {
        Screen(p, new Vector3(0.58f, 0, 0));
        Care.Bed(p, Vector3.Zero, 0f, Color.FromHex("#9FDCD3"));
        // The monitor stands at the head, on the screen's side, turned to the patient.
        Care.VitalsMonitor(p, new Vector3(0.42f, 0, -1.12f), 200f);
    }

    /// <summary>The bay: a curtain along its right and foot, a bedside cabinet at the head, a mat on the floor.</summary>
    private static void Bay(PaintedMesh p, Color curtain)
    {
        p.Patch(Color.FromHex("#F7E2CF"), new Vector3(0, 0.006f, 0.05f), new Vector2(BayWidth - 0.1f, 2.1f));
        Care.Curtain(p, new Vector3(0, 0, 0.05f), 0f, 2.1f, BayWidth, curtain, 0.55f);
        Care.Bedside(p, new Vector3(0.47f, 0, -0.75f), 0f);
    }

    /// <summary>A three-leaf folding screen along z.</summary>
    private static void Screen(PaintedMesh p, Vector3 at)
    {
        for (var i = -1; i <= 1; i++)
        {
            // The outer leaves fold in a little, as a screen stands.
            var z = i * 0.52f;
            var x = MathF.Abs(i) * -0.08f;
            p.Box(MapPalette.Metal, at + new Vector3(x, 0.45f, z), new Vector3(0.05f, 0.9f, 0.5f), i * 20f);
            p.Box(MapPalette.Curtain, at + new Vector3(x, 0.5f, z), new Vector3(0.06f, 0.7f, 0.44f), i * 20f);
        }
    }
}
