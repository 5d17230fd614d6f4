using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.UI;
using WardDays.Game.Treatments.PharmacyLab.Laboratory;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Animation;

namespace WardDays.Content.Treatments.Laboratory;

/// <summary>
/// The laboratory round's panel ("InGame" / "Lab"): a white pill at the top of the screen with a little green virus
/// and the count found out of all, which swells for a moment at every find. It starts hidden; the round shows it.
/// </summary>
public static class LaboratoryPanel
{
    public const string CounterName = "Virus counter";
    public const string PulseState = "Pulse";

    public static readonly Vector2 PillSize = new(500f, 150f);
    public const float TopMargin = 70f;
    public const float CountFontSize = 84f;

    /// <summary>Seconds the counter swells and settles at a find.</summary>
    public const float PulseTime = 0.35f;

    public const float PulseScale = 1.22f;

    private static readonly Color VirusGreen = Color.FromHex("#78CF5A");
    private static readonly Color KnobYellow = Color.FromHex("#FFD45C");

    public static LaboratoryView Build(Transform canvas)
    {
        var panel = InGamePanel.Begin<LaboratoryView>(canvas, "Laboratory panel", UIViewName.Lab);
        var pill = Ui.Element(panel.Transform, CounterName).Anchor(Anchors.Top).Pivot(Anchors.Centre).At(0f, -TopMargin - PillSize.Y / 2f).Size(PillSize)
            .Colour(Palette.Paper.WithAlpha(0.95f)).Round(PillSize.Y / 2f).Image();
        pill.outlineWidth = 6f;
        pill.outlineColor = Palette.Trim;
        pill.raycastTarget = false;
        VirusIcon(pill.Transform, new Vector2(-150f, 0f));
        panel.virusCountText = Ui.Element(pill.Transform, "Count").At(50f, 0f).Size(300f, 120f).Font(CountFontSize, bold: true).SingleLine().Colour(Palette.Ink).Text("0/0");
        var animator = pill.SceneObject.AddComponent<Animator>();
        animator.controller = PulseController();
        panel.amountAnimator = animator;
        return InGamePanel.Open(panel);
    }

    /// <summary>A little green virus: a disc ringed with yellow knobs.</summary>
    private static void VirusIcon(Transform parent, Vector2 centre)
    {
        const int knobs = 8;
        for (var i = 0; i < knobs; i++)
        {
            var angle = i * MathF.Tau / knobs;
            UiShapes.Disc(parent, "Knob", centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 44f, 24f, KnobYellow);
        }
        UiShapes.Disc(parent, "Virus", centre, 76f, VirusGreen);
        UiShapes.Disc(parent, "Eye", centre + new Vector2(-13f, 6f), 20f, Palette.Paper);
        UiShapes.Disc(parent, "Eye", centre + new Vector2(13f, 6f), 20f, Palette.Paper);
    }

    /// <summary>At rest the counter stays as it is; "OnVirusFound" swells it and lets it settle, again from the start at each find.</summary>
    private static AnimatorController PulseController()
    {
        var controller = new AnimatorController("Virus counter").AddTrigger(LaboratoryView.OnVirusFound);
        var layer = controller.AddLayer("Pulse");
        layer.AddState("Idle");
        var pulse = new AnimationClip("Counter pulse");
        foreach (var axis in new[] { ClipProperty.LocalScaleX, ClipProperty.LocalScaleY, ClipProperty.LocalScaleZ })
            pulse.Curve("", axis, AnimationCurve.Smooth(new(0f, 1f), new(PulseTime * 0.35f, PulseScale), new(PulseTime, 1f)));
        layer.AddState(PulseState, pulse).AddTransition("Idle").AfterExitTime();
        var again = layer.AddAnyStateTransition(PulseState).When(LaboratoryView.OnVirusFound);
        again.CanTransitionToSelf = true;
        layer.DefaultState = "Idle";
        controller.Validate();
        return controller;
    }
}
