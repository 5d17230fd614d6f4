using WardDays.Game.UI;
using WardDays.Platform.UI;

namespace WardDays.Game.Minigames.Runner;

/// <summary>The panel shown while the runner runs: the level's line again.</summary>
public sealed class RunnerInGameView : BaseView
{
    public Text? startText;

    public void SetLevelStartText(string text)
    {
        if (startText is not null) startText.Value = text;
    }
}
