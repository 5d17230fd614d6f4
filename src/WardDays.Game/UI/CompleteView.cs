using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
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
/// again until it is next shown, so nothing is paid or skipped twice.
/// </summary>
public sealed class CompleteView : BaseView
{
    /// <summary>Seconds between Finish and leaving, while the money flies to the counter.</summary>
    public const float FinishDelay = 3f;

    /// <summary>Seconds between Skip and leaving.</summary>
    public const float SkipDelay = 0.5f;

    public const string ReportPopupName = "Report";

    public SceneObject? _avatarPlacement;
    public Text? viewWinTitleText;
    public Text? viewFailTitleText;
    public Button? _finishButton;
    public Text? _finishButtonText;
    public Button? _retryButton;
    public Button? _skipButton;
    public SceneObject? failStatus;
    public SceneObject? winStatus;

    /// <summary>What Finish pays; 0 until a panel variant works it out.</summary>
    public ulong incomeAmount;

    private Action? _onFinish;
    private Action? _onRetry;
    private Action? _onSkip;
    private bool _settled;

    public void ShowNormalLevelWinPanel()
    {
        var satisfaction = SatisfactionManager.instance.IsAlive()
            ? SatisfactionManager.instance
            : throw new InvalidOperationException("The end panel pays by the patient's satisfaction, and this scene has no satisfaction manager.");
        incomeAmount = LevelManager.CalculateTaskIncome(satisfaction.GetSatisfactionRatio());
        Rest();
        Activate(_avatarPlacement, winStatus, _finishButton?.SceneObject);
        ShowIncome();
        SetTitle(viewWinTitleText, " Complete");
        Sound.Play(SoundCues.WinJingle);
    }

    public void ShowMiniLevelWinPanel()
    {
        incomeAmount = LevelManager.CalculateTaskIncome(1f);
        Rest();
        Activate(winStatus, _avatarPlacement, _finishButton?.SceneObject);
        ShowIncome();
        SetTitle(viewWinTitleText, " Complete");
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
        Sound.Play(SoundCues.FailJingle);
    }

    /// <summary>A lost patient offers only Retry and Skip; the income of an earlier fill stays but cannot be paid.</summary>
    public void ShowNormalLevelFailPanel()
    {
        Rest();
        Activate(_avatarPlacement, _retryButton?.SceneObject, _skipButton?.SceneObject, failStatus);
        SetTitle(viewFailTitleText, " Failed");
        Sound.Play(SoundCues.FailJingle);
    }

    public void OnClick_Finish()
    {
        if (!Settle()) return;
        LevelManager.FinishLevelAction();
        GameDataManager.Instance!.InCome(incomeAmount, ResourceItemType.TaskReward);
        Timer.Schedule(FinishDelay, WaitForMoneyToFly);
    }

    public void OnClick_Skip()
    {
        if (!Settle()) return;
        var info = GameDataManager.PlayerInfo;
        GameHost.Current.Analytics.DesignEvent(string.Format("Chapter_{0}:Level_{1}:skipped", info.chapter, info.level));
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
        if (_finishButtonText is not null) _finishButtonText.Value = string.Format("${0}", incomeAmount);
    }

    private static void SetTitle(Text? title, string outcome)
    {
        if (title is not null) title.Value = "Level " + GameDataManager.PlayerInfo.level + outcome;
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
