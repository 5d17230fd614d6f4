/*
 * Gathers the interface scenes as pairs of a name and a builder, which ShowcaseScenes.Install goes
 * through and registers with the host. Filling the table builds no scene: its entries are either
 * methods to be called later or lambdas that the Build factories return, and those touch a scene
 * only when they are run with one.
 */
using WardDays.Game.Vocabulary;
using WardDays.Platform.Scenes;

namespace WardDays.Showcase;

/// <summary>The scenes that show the interface shell: the tutorial hand for every gesture, the end panel, the covers and the two looks.</summary>
public static class ShellShowcases
{
    /// <summary>
    /// The fail and the report entries share the outcome NormalFail and differ only in openReport,
    /// so each carries a name of its own.
    /// </summary>
    public static readonly (string Name, Action<Scene> Build)[] All =
    [
        Tutorial(TutorialType.Painting, "Draw to disinfect"),
        Tutorial(TutorialType.Vertical, "Swipe to spread the cream"),
        Tutorial(TutorialType.Horizontal, "Swipe across to wipe"),
        Tutorial(TutorialType.Infinity, "Draw an eight to stitch"),
        Tutorial(TutorialType.Tap, "Tap to find veins"),
        Tutorial(TutorialType.TapAndHold, "Hold to inject"),
        Tutorial(TutorialType.MoveDown, "Slide down to press"),
        Tutorial(TutorialType.MoveUp, "Slide up to pull out"),
        Tutorial(TutorialType.Connect, "Drag to connect"),
        (ShellEndShowcase.WinName, ShellEndShowcase.Build(ShellEndOutcome.NormalWin)),
        (ShellEndShowcase.FailName, ShellEndShowcase.Build(ShellEndOutcome.NormalFail)),
        (ShellEndShowcase.MiniFailName, ShellEndShowcase.Build(ShellEndOutcome.MiniFail)),
        (ShellEndShowcase.ReportName, ShellEndShowcase.Build(ShellEndOutcome.NormalFail, openReport: true)),
        (ShellLoadingShowcase.Name, ShellLoadingShowcase.Build),
        (ShellLookShowcase.DefaultName, ShellLookShowcase.BuildDefault),
        (ShellLookShowcase.FluidName, ShellLookShowcase.BuildFluid),
        (ShellTitleShowcase.Name, ShellTitleShowcase.Build),
    ];

    /// <summary>
    /// The name comes from the gesture alone, so a gesture listed twice would give two scenes one
    /// name.
    /// </summary>
    private static (string, Action<Scene>) Tutorial(TutorialType gesture, string instruction) =>
        (ShellTutorialShowcase.NameOf(gesture), ShellTutorialShowcase.Build(gesture, instruction));
}
