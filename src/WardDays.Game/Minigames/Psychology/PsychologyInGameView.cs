using WardDays.Game.UI;
using WardDays.Platform.UI;

namespace WardDays.Game.Minigames.Psychology;

/// <summary>The panel shown while the grid is played: the level's line telling the player which faces to pop.</summary>
public sealed class PsychologyInGameView : BaseView
{
    public Text? startText;

    public void SetLevelStartText(string text)
    {
        if (startText is not null) startText.Value = text;
    }
}
