using WardDays.Game.GameFlow;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Game.UI;

/// <summary>
/// The pop-up behind the end panel's Report control: the player can mark the kind of treatment the level opened with
/// as unwanted (levels with it are then swapped for others) or take the mark back. Either way the pop-up closes.
/// </summary>
public sealed class ReportPopUp : Component
{
    public const string SkipKeySuffix = "_Skip";

    public Button? skipLevelBtn;
    public Button? resumeBtn;

    private Action? _onSkip;
    private Action? _onResume;

    public void SkipLevelButtonOnClick() => MarkAndClose(1);

    public void ResumeButtonOnClick() => MarkAndClose(0);

    protected override void OnCreate()
    {
        _onSkip = SkipLevelButtonOnClick;
        _onResume = ResumeButtonOnClick;
    }

    protected override void OnEnable()
    {
        if (skipLevelBtn is not null) skipLevelBtn.Clicked += _onSkip;
        if (resumeBtn is not null) resumeBtn.Clicked += _onResume;
    }

    protected override void OnDisable()
    {
        if (skipLevelBtn is not null) skipLevelBtn.Clicked -= _onSkip;
        if (resumeBtn is not null) resumeBtn.Clicked -= _onResume;
    }

    /// <summary>A level without tasks has nothing to mark; the pop-up only closes.</summary>
    private void MarkAndClose(int skip)
    {
        if (LevelManager.CurrentLevel is { levelTasks.Count: > 0 } level)
            GameHost.Current.Store.SetInt(level.levelTasks[0].TaskKey + SkipKeySuffix, skip);
        GetComponentInParent<UIPopup>()?.Hide();
    }
}
