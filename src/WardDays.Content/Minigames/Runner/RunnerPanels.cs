using WardDays.Content.UI;
using WardDays.Game.Minigames.Runner;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Content.Minigames.Runner;

/// <summary>The runner's own panels: the start panel with the level's line, and while running a pill at the top with the same line and a key to the hints.</summary>
public static class RunnerPanels
{
    public const string PickKey = "Grab";
    public const string AvoidKey = "Dodge";

    public static void Build(Transform canvas)
    {
        var (start, line) = TapToStartPanel.Build<RunnerTapToStartView>(canvas, UIViewName.RunnerStart);
        start.startText = line;
        var (inGame, running) = InGameLinePanel.Build<RunnerInGameView>(canvas, "Runner In Game", UIViewName.RunnerGamePlay,
            (RunnerLooks.PickHint, PickKey, false), (RunnerLooks.AvoidHint, AvoidKey, false));
        inGame.startText = running;
    }
}
