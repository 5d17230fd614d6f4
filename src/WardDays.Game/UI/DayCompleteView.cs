using System.Globalization;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Map;
using WardDays.Game.Services;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Scenes;
using WardDays.Platform.UI;

namespace WardDays.Game.UI;

/// <summary>
/// The panel after the last patient of a day: "Day {0} Complete" with the day just finished (the record has already
/// moved to the next day), the day's stars and a line for how its patients went, and a claim button with the day's
/// reward, which pays it and takes the player to the map.
/// </summary>
public sealed class DayCompleteView : BaseView
{
    public const string TitleFormat = "Day {0} Complete";
    public const string FORMAT_CLAIM = "${0}";

    /// <summary>Seconds from the claim until the map loads.</summary>
    public const float MapDelay = 3f;

    public Text? _titleText;
    public Button? _claimBtn;
    public Text? _claimBtnText;
    public MoneyInfo? _moneyInfo;

    /// <summary>The day's stars, in order, and the line for how the day went.</summary>
    public Text[] stars = [];

    public Text? _aboutText;
    public Color litStarColour = Color.Yellow;
    public Color unlitStarColour = Color.Grey;

    /// <summary>Pays the day's reward, and 3 s later opens the map; the button clicks once.</summary>
    public void On_Click_Claim()
    {
        GameDataManager.Instance?.InCome(LevelManager.CalculateTaskIncome(1f), ResourceItemType.DayCompletionReward);
        if (_claimBtn is not null) _claimBtn.interactable = false;
        Timer.Schedule(MapDelay, LoadMap);
    }

    protected override void SubscribeActions()
    {
        if (_claimBtn is not null)
        {
            _claimBtn.interactable = true;
            _claimBtn.AddListener(On_Click_Claim);
        }
        if (!GameDataManager.HasPlayerInfo) return;
        Sound.Play(SoundCues.UpgradeFanfare);
        if (_titleText is not null) _titleText.Value = string.Format(CultureInfo.CurrentCulture, TitleFormat, GameDataManager.PlayerInfo.chapter - 1);
        if (_claimBtnText is not null) _claimBtnText.Value = MoneyText.Whole(FORMAT_CLAIM, LevelManager.CalculateTaskIncome(1f));
        ShowHowTheDayWent(DayResults.Of(GameDataManager.PlayerInfo.chapter - 1));
    }

    private void ShowHowTheDayWent(List<int> results)
    {
        var lit = LevelResult.DayStars(results);
        for (var i = 0; i < stars.Length; i++)
            if (stars[i] is { } star) star.color = i < lit ? litStarColour : unlitStarColour;
        if (_aboutText is not null) _aboutText.Value = LevelResult.DayLine(results);
    }

    protected override void UnSubscribeActions() => _claimBtn?.RemoveListener(On_Click_Claim);

    private static void LoadMap() => SceneManager.LoadScene(Consts.MAP_SCENE);
}
