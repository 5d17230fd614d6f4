using WardDays.Content.Patients;
using WardDays.Content.Rooms;
using WardDays.Content.UI;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Scenes;

namespace WardDays.Showcase;

/// <summary>
/// The end panel over the emergency room after a patient: a win at satisfaction 86 with its pay, a fail with Retry
/// and Skip, a lost mini-game with all three buttons, and the Report pop-up over a fail. The titles and the pay follow the
/// player record in the data folder.
/// </summary>
public static class ShellEndShowcase
{
    public const string WinName = "Showcase/ShellEndWin";
    public const string FailName = "Showcase/ShellEndFail";
    public const string MiniFailName = "Showcase/ShellEndMiniFail";
    public const string ReportName = "Showcase/ShellReport";

    public static Action<Scene> Build(ShellEndOutcome outcome, bool openReport = false) => scene =>
    {
        RoomLighting.Apply(scene);
        var face = outcome == ShellEndOutcome.NormalWin ? FaceTile.Happy : FaceTile.Sad;
        WardStage.Room(EmergencyRoom.Build(), Gender.Boy, 9, "Lying", face, RoomView.Overview, TaskType.IntramuscularInjection);
        new SceneObject("Game Data Manager").AddComponent<GameDataManager>();
        var director = new SceneObject("Director").AddComponent<ShellEndDirector>();
        director.satisfaction = new SceneObject("Satisfaction").AddComponent<SatisfactionManager>();
        var panels = LevelPanels.Build(Ui.Canvas("Level UI").Transform);
        director.loading = panels.Loading;
        director.panel = panels.EndPanel;
        director.outcome = outcome;
        director.openReport = openReport;
    };
}
