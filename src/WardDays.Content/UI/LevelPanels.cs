using WardDays.Content.Look;
using WardDays.Content.MapPanels;
using WardDays.Platform;

namespace WardDays.Content.UI;

/// <summary>
/// The shell's panels of a level scene, built into one canvas in drawing order: the tutorial layer over the play,
/// the push gauge beside it, the end panel, the day-complete panel that follows it after a day's last patient and the Report pop-up over that,
/// and the black and loading covers over everything. Build it after the level's own in-game panels so the covers lie
/// on top of them too. It also adds the scene's switch between the default and the fluid look, for the treatments'
/// phases to call.
/// </summary>
public static class LevelPanels
{
    public static LevelPanelSet Build(Transform canvas)
    {
        var tutorial = TutorialLayer.Build(canvas);
        PushGaugePanel.Build(canvas);
        var end = EndPanel.Build(canvas);
        DayCompletePanel.Build(canvas);
        var report = ReportPanel.Build(canvas);
        var black = BlackCover.Build(canvas);
        var loading = LoadingPanel.Build(canvas);
        return new LevelPanelSet(tutorial, end, report, black, loading, RenderLooks.AddManager());
    }
}
