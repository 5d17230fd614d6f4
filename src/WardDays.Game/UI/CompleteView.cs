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
/// The end-of-level panel. A level fills it for its outcome (a normal or mini-level win or fail), then shows it.
/// Finish pays the income, moves on to the next patient and saves; Skip moves on without pay; Retry plays the level
/// again. A moment later the map loads, or, after the day's last patient, the day moves on and the day-complete
/// panel takes over. Once Finish or Skip has been pressed the outcome is settled: no button of the panel works
/// again until it is next shown, so nothing is paid or skipped twice; Finish greys at once and its pay flies coin by
/// coin into the panel's balance counter. A win shows the stars the satisfaction earned and a line for how it went
/// (a loss the first days forgive says so kindly), and every outcome says which patient of which day it was.
/// </summary>
public sealed class CompleteView : BaseView
{
    /// <summary>Seconds between Finish and leaving, while the money flies to the counter.</summary>
    public const float FinishDelay = 3f;

    /// <summary>Seconds between Skip and leaving.</summary>
    public const float SkipDelay = 0.5f;

    public const string ReportPopupName = "Report";

    /// <summary>The pay on the Finish button, written as every money text of the game is ("$1,350").</summary>
    public const string FORMAT_INCOME = "${0}";

    public const string MiniWinLine = "Well done, doctor!";
    public const string FailLine = "The patient is not feeling better yet. Try again?";

    /// <summary>"Day 1 · Patient 2 of 3": which visit the panel is about.</summary>
    public const string VisitFormat = "Day {0} · Patient {1} of {2}";

    public SceneObject? _avatarPlacement;
    public Text? viewWinTitleText;
    public Text? viewFailTitleText;
    public Button? _finishButton;
    public Text? _finishButtonText;
    public Button? _retryButton;
    public Button? _skipButton;
    public SceneObject? failStatus;
    public SceneObject? winStatus;

    /// <summary>The win card's stars, in order; as many are lit as the visit earned.</summary>
    public Image[] stars = [];

    public Color litStarColour = Color.Yellow;
    public Color unlitStarColour = Color.Grey;

    /// <summary>The patient's face on a win: a wide smile for three stars, a soft one for fewer.</summary>
    public SceneObject? bigSmile;
    public SceneObject? softSmile;

    /// <summary>The line that says how the visit went.</summary>
    public Text? resultText;

    /// <summary>Which patient of which day the panel is about.</summary>
    public Text? visitText;

    /// <summary>The balance the pay flies into when Finish is pressed.</summary>
    public MoneyInfo? moneyInfo;

    /// <summary>What Finish pays; 0 until a panel variant works it out.</summary>
    public ulong incomeAmount;

    private Action? _onFinish;
    private Action? _onRetry;
    private Action? _onSkip;
    private bool _settled;
    private float _forgivenFrom = float.NaN;

    /// <summary>The stars the panel shows (0 for a fail), which the day's record keeps when the visit is finished.</summary>
    public int ShownStars { get; private set; }

    /// <summary>
    /// The next normal win is a loss the first days forgive: the patient left at <paramref name="realSatisfaction"/>,
    /// below the win, and was paid as if at it. The panel says so, with one star.
    /// </summary>
    public void ForgiveLoss(float realSatisfaction) => _forgivenFrom = realSatisfaction;

    public void ShowNormalLevelWinPanel()
    {
        var satisfaction = SatisfactionManager.instance.IsAlive()
            ? SatisfactionManager.instance
            : throw new InvalidOperationException("The end panel pays by the patient's satisfaction, and this scene has no satisfaction manager.");
        incomeAmount = LevelManager.CalculateTaskIncome(satisfaction.GetSatisfactionRatio());
        var forgiven = !float.IsNaN(_forgivenFrom);
        _forgivenFrom = float.NaN;
        Rest();
        Activate(_avatarPlacement, winStatus, _finishButton?.SceneObject);
        ShowIncome();
        SetTitle(viewWinTitleText, " Complete");
        var score = satisfaction.GetSatisfaction();
        ShowResult(forgiven ? 1 : LevelResult.Stars(score), LevelResult.WinLine(score, forgiven));
        Sound.Play(SoundCues.WinJingle);
    }

    public void ShowMiniLevelWinPanel()
    {
        incomeAmount = LevelManager.CalculateTaskIncome(1f);
        Rest();
        Activate(winStatus, _avatarPlacement, _finishButton?.SceneObject);
        ShowIncome();
        SetTitle(viewWinTitleText, " Complete");
        ShowResult(LevelResult.MaxStars, MiniWinLine);
        Sound.Play(SoundCues.WinJingle);
    }

    /// <summary>A lost mini-game still offers its full pay beside Retry and Skip.</summary>
    public void ShowMiniLevelFailPanel()
    {
        incomeAmount = LevelManager.CalculateTaskIncome(1f);
        Rest();
        Activate(_avatarPlacement, failStatus, _retryButton?.SceneObject, _skipButton?.SceneObject, _finishButton?.SceneObject);
        ShowIncome();
        SetTitle(viewFailTitleText, " Failed");
        ShowResult(0, FailLine);
        Sound.Play(SoundCues.FailJingle);
    }

    /// <summary>A lost patient offers only Retry and Skip; the income of an earlier fill stays but cannot be paid.</summary>
    public void ShowNormalLevelFailPanel()
    {
        Rest();
        Activate(_avatarPlacement, _retryButton?.SceneObject, _skipButton?.SceneObject, failStatus);
        SetTitle(viewFailTitleText, " Failed");
        ShowResult(0, FailLine);
        Sound.Play(SoundCues.FailJingle);
    }

    public void OnClick_Finish()
    {
        if (!Settle()) return;
        DayResults.Add(GameDataManager.PlayerInfo.chapter, ShownStars);
        LevelManager.FinishLevelAction();
        GameDataManager.Instance!.InCome(incomeAmount, ResourceItemType.TaskReward);
        Timer.Schedule(FinishDelay, WaitForMoneyToFly);
    }

    public void OnClick_Skip()
    {
        if (!Settle()) return;
        var info = GameDataManager.PlayerInfo;
        GameHost.Current.Analytics.DesignEvent(string.Format("Chapter_{0}:Level_{1}:skipped", info.chapter, info.level));
        DayResults.Add(info.chapter, 0);
        LevelManager.FinishLevelAction();
        Timer.Schedule(SkipDelay, WaitForMoneyToFly);
    }

    public void OnClick_Report() => UIPopup.ShowPopup(ReportPopupName);

    /// <summary>Leaves for the map, or, when the day is over, moves on to the next day and hands over to the day-complete panel.</summary>
    public void WaitForMoneyToFly()
    {
        var levels = LevelManager.Instance;
        if (levels is null || !levels.CheckForEndOfDay())
        {
            SceneManager.LoadScene(Consts.MAP_SCENE);
            return;
        }
        LevelManager.IncreasePlayerChapter();
        HidePanel();
        levels.ShowDayCompleteView();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _onFinish = OnClick_Finish;
        _onRetry = GameManager.RetryLevel;
        _onSkip = OnClick_Skip;
    }

    protected override void SubscribeActions()
    {
        _settled = false;
        SetInteractable(true);
        if (_finishButton is not null) _finishButton.Clicked += _onFinish;
        if (_retryButton is not null) _retryButton.Clicked += _onRetry;
        if (_skipButton is not null) _skipButton.Clicked += _onSkip;
    }

    protected override void UnSubscribeActions()
    {
        if (_finishButton is not null) _finishButton.Clicked -= _onFinish;
        if (_retryButton is not null) _retryButton.Clicked -= _onRetry;
        if (_skipButton is not null) _skipButton.Clicked -= _onSkip;
        Rest();
    }

    /// <summary>The resting state: every optional part of the panel off, so each fill shows only its own.</summary>
    private void Rest()
    {
        _avatarPlacement?.SetActive(false);
        _finishButton?.SceneObject.SetActive(false);
        _retryButton?.SceneObject.SetActive(false);
        _skipButton?.SceneObject.SetActive(false);
        winStatus?.SetActive(false);
        failStatus?.SetActive(false);
    }

    private static void Activate(params SceneObject?[] parts)
    {
        foreach (var part in parts) part?.SetActive(true);
    }

    private void ShowIncome()
    {
        if (_finishButtonText is not null) _finishButtonText.Value = MoneyText.Whole(FORMAT_INCOME, incomeAmount);
    }

    private static void SetTitle(Text? title, string outcome)
    {
        if (title is not null) title.Value = "Level " + GameDataManager.PlayerInfo.level + outcome;
    }

    /// <summary>The stars earned (the rest unlit), the line for how it went, and which visit it was.</summary>
    private void ShowResult(int earned, string line)
    {
        ShownStars = earned;
        for (var i = 0; i < stars.Length; i++)
            if (stars[i] is { } star) star.color = i < earned ? litStarColour : unlitStarColour;
        bigSmile?.SetActive(earned == LevelResult.MaxStars);
        softSmile?.SetActive(earned is > 0 and < LevelResult.MaxStars);
        if (resultText is not null) resultText.Value = line;
        if (visitText is null) return;
        var info = GameDataManager.PlayerInfo;
        var patients = LevelManager.Instance.IsAlive() && LevelManager.CurrentLevel is not null ? LevelManager.NumberOfLevelsInCurrentChapter() : info.level;
        visitText.Value = string.Format(CultureInfo.CurrentCulture, VisitFormat, info.chapter, info.level, Math.Max(patients, info.level));
    }

    /// <summary>Settles the outcome once: false when Finish or Skip has already been pressed since the panel was shown.</summary>
    private bool Settle()
    {
        if (_settled) return false;
        _settled = true;
        SetInteractable(false);
        return true;
    }

    private void SetInteractable(bool interactable)
    {
        if (_finishButton is not null) _finishButton.interactable = interactable;
        if (_retryButton is not null) _retryButton.interactable = interactable;
        if (_skipButton is not null) _skipButton.interactable = interactable;
    }
}
