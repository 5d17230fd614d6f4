using WardDays.Game.Economy;
using WardDays.Platform.UI;

namespace WardDays.Game.UI.Views;

/// <summary>The map's caption: "Level " and the day the player is on.</summary>
public sealed class MenuView : BaseView
{
    public const string CaptionPrefix = "Level ";

    public Text? levelText;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (levelText is not null && GameDataManager.HasPlayerInfo) levelText.Value = CaptionPrefix + GameDataManager.PlayerInfo.chapter;
    }
}
