using WardDays.Game.Economy;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.Scenes;

/// <summary>Names the day and the patient on the level scene's caption, once the player record is loaded.</summary>
public sealed class LevelCaption : Component
{
    public Text? text;

    protected override void OnStart()
    {
        if (text is null || !GameDataManager.HasPlayerInfo) return;
        var info = GameDataManager.PlayerInfo;
        text.Value = $"Day {info.chapter} \u00B7 Patient {info.level}";
    }
}
