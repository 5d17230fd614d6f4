using WardDays.Game.GameFlow;
using WardDays.Game.UI;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Showcase;

/// <summary>Once everything is up, takes the loading cover down, fills the end panel for its outcome and shows it, as a finished level does; it can open the Report pop-up over it.</summary>
public sealed class ShellEndDirector : Component
{
    public CompleteView? panel;
    public LoadingView? loading;
    public SatisfactionManager? satisfaction;
    public ShellEndOutcome outcome;
    public float satisfactionAtEnd = 86f;
    public bool openReport;

    protected override void OnStart()
    {
        loading?.HidePanel();
        if (panel is null) return;
        if (satisfaction is not null) satisfaction.satisfaction = satisfactionAtEnd;
        switch (outcome)
        {
            case ShellEndOutcome.NormalWin: panel.ShowNormalLevelWinPanel(); break;
            case ShellEndOutcome.NormalFail: panel.ShowNormalLevelFailPanel(); break;
            case ShellEndOutcome.MiniFail: panel.ShowMiniLevelFailPanel(); break;
        }
        panel.ShowPanel();
        if (openReport) UIPopup.ShowPopup(CompleteView.ReportPopupName);
    }
}
