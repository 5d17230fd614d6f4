using WardDays.Game.GameFlow;
using WardDays.Platform.UI;

namespace WardDays.Game.Minigames.Runner;

/// <summary>The runner's full-screen start panel, with the level's line.</summary>
public sealed class RunnerTapToStartView : TapToStartView
{
    public Text? startText;

    public void SetLevelStartText(string text)
    {
        if (startText is not null) startText.Value = text;
    }
}
