using System.Numerics;
using WardDays.Content.Look;
using WardDays.Platform;

namespace WardDays.Content.Treatments.Laboratory;

/// <summary>
/// A big friendly cartoon microscope standing on the bench, its eyepiece leaning towards the room: a white base and
/// arm, a dark stage with a little light shining up through it, and the lens high over the stage, with room enough
/// under it for the camera to look straight down at the sample. Its root is on the bench top, −z towards the room.
/// </summary>
public static class Microscope
{
    /// <summary>The middle of the stage's top, where the sample lies, from the microscope's root.</summary>
    public static readonly Vector3 StageTop = new(0f, 0.19f, -0.03f);

    /// <summary>The height of the lens's tip over the stage: the close view sits just under it.</summary>
    public const float LensClearance = 0.27f;

    private static readonly Color Body = Color.FromHex("#FBFBF8");
    private static readonly Color Accent = Color.FromHex("#4E9FD8");
    private static readonly Color Dark = Color.FromHex("#3A4250");
    private static readonly Color Steel = Color.FromHex("#A9B6C3");
    private static readonly Color Light = Color.FromHex("#FFF6C8");

    public static Transform Build(Transform parent, Vector3 at)
    {
        var t = new SceneObject("Microscope", parent).Transform;
        t.LocalPosition = at;
        Shapes.Rounded(t, "Base", Body, new Vector3(0, 0.03f, 0.02f), new Vector3(0.36f, 0.06f, 0.42f), 0.025f);
        Shapes.Rounded(t, "Base stripe", Accent, new Vector3(0, 0.062f, 0.02f), new Vector3(0.3f, 0.008f, 0.36f), 0.004f);
        Shapes.Cylinder(t, "Lamp", Steel, new Vector3(0, 0.09f, StageTop.Z), 0.045f, 0.05f);
        Shapes.Cylinder(t, "Lamp glow", Light, new Vector3(0, 0.118f, StageTop.Z), 0.032f, 0.01f);

        var stageY = StageTop.Y - 0.015f;
        // Deep enough that the close view looking down on the sample sees only the dark stage around it.
        Shapes.Rounded(t, "Stage", Dark, new Vector3(0, stageY, StageTop.Z + 0.02f), new Vector3(0.36f, 0.03f, 0.38f), 0.012f);
        Shapes.Box(t, "Stage clip", Steel, new Vector3(-0.12f, StageTop.Y + 0.004f, StageTop.Z + 0.06f), new Vector3(0.05f, 0.008f, 0.1f));
        Shapes.Box(t, "Stage clip", Steel, new Vector3(0.12f, StageTop.Y + 0.004f, StageTop.Z + 0.06f), new Vector3(0.05f, 0.008f, 0.1f));

        // The arm rises at the back, clear of the close view, and bends forward to carry the lens over the stage.
        var lensTip = StageTop.Y + LensClearance;
        Shapes.Rounded(t, "Pillar", Body, new Vector3(0, 0.28f, 0.2f), new Vector3(0.1f, 0.5f, 0.09f), 0.03f);
        Shapes.Cylinder(t, "Focus knob", Accent, new Vector3(-0.075f, 0.3f, 0.2f), 0.045f, 0.03f, new Vector3(0, 0, 90));
        Shapes.Cylinder(t, "Focus knob", Accent, new Vector3(0.075f, 0.3f, 0.2f), 0.045f, 0.03f, new Vector3(0, 0, 90));
        Shapes.Rounded(t, "Head", Body, new Vector3(0, lensTip + 0.12f, 0.08f), new Vector3(0.13f, 0.11f, 0.3f), 0.04f);
        Shapes.Cylinder(t, "Turret", Steel, new Vector3(0, lensTip + 0.06f, StageTop.Z), 0.06f, 0.03f);
        Shapes.Cylinder(t, "Lens", Dark, new Vector3(0, lensTip + 0.025f, StageTop.Z), 0.028f, 0.05f);
        Shapes.Cylinder(t, "Lens ring", Accent, new Vector3(0, lensTip + 0.04f, StageTop.Z), 0.031f, 0.012f);
        Shapes.Cylinder(t, "Eyepiece", Dark, new Vector3(0, lensTip + 0.22f, 0.02f), 0.03f, 0.2f, new Vector3(-32f, 0, 0));
        Shapes.Cylinder(t, "Eyecup", Accent, new Vector3(0, lensTip + 0.31f, -0.035f), 0.036f, 0.03f, new Vector3(-32f, 0, 0));
        return t;
    }
}
