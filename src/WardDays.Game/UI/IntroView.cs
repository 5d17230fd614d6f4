using WardDays.Game.Economy;
using WardDays.Platform.UI;

namespace WardDays.Game.UI;

/// <summary>The start-up caption: "Level " and the day the player is on.</summary>
public sealed class IntroView : BaseView
{
    public Text? levelText;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (levelText is not null && GameDataManager.HasPlayerInfo) levelText.Value = "Level " + GameDataManager.PlayerInfo.chapter;
    }
}
