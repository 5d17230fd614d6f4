using WardDays.Game.Economy;
using WardDays.Platform.UI;

namespace WardDays.Game.UI;

/// <summary>A small win card: the prize and which level was completed.</summary>
public sealed class WinView : BaseView
{
    public Text? prizeText;
    public Text? levelText;

    public void SetPrize(string prize)
    {
        if (prizeText is not null) prizeText.Value = prize;
    }

    public void SetLevelText(string level)
    {
        if (levelText is not null) levelText.Value = level;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetPrize("$0");
        // The card follows a finished day, so it names the day before the one the player is on now.
        if (GameDataManager.HasPlayerInfo) SetLevelText(string.Format("Level {0} Complete", GameDataManager.PlayerInfo.chapter - 1));
    }
}
