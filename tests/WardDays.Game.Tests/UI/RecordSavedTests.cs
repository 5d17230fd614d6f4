using WardDays.Content.MapPanels;
using WardDays.Content.UI;
using WardDays.Game.GameFlow;
using WardDays.Game.Tests.GameFlow;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Persistence;
using WardDays.Testing;

namespace WardDays.Game.Tests.UI;

/// <summary>
/// What the end panel changes in the player's record reaches the save file by the next autosave, even where nothing
/// saves it on the spot: the game killed then (no quit, no last save) comes back on the right day and patient.
/// </summary>
public sealed class RecordSavedTests : IDisposable
{
    private const int Day = 4;
    private const int PatientsADay = 3;

    private readonly string _folder = Directory.CreateTempSubdirectory("warddays-record-").FullName;
    private readonly TestHost _game;
    private readonly CompleteView _panel;

    public RecordSavedTests()
    {
        _game = new TestHost(store: new FileKeyValueStore(_folder));
        TestCatalogue.Install(_game, TestCatalogue.Days(5, PatientsADay));
        TestCatalogue.StartManagers(_game).Initialize();
        _game.Host.Scenes.Register(Consts.MAP_SCENE, _ => { });
        new SceneObject("Satisfaction").AddComponent<SatisfactionManager>().satisfaction = 30f;
        var canvas = Ui.Canvas("Level UI").Transform;
        _panel = EndPanel.Build(canvas);
        DayCompletePanel.Build(canvas).View!.Hide(instant: true);
        TestCatalogue.Player.chapter = Day;
        _game.Step();
    }

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("skip", 2, Day, 3)]
    [InlineData("finish the day", PatientsADay, Day + 1, 1)]
    public void A_kill_after_the_end_panel_leaves_the_next_patient_in_the_save(string press, int patient, int day, int next)
    {
        TestCatalogue.Player.level = patient;
        if (press == "skip") _panel.ShowNormalLevelFailPanel();
        else _panel.ShowMiniLevelWinPanel();
        _panel.ShowPanel();
        _game.Advance(0.5f);

        (press == "skip" ? _panel._skipButton : _panel._finishButton)!.Click();
        _game.Advance(CompleteView.FinishDelay + 6f);
        // The autosave writes on a worker thread; its few milliseconds pass before the kill, as they would in play.
        _game.SettleSave();

        // What the disk holds if the game were killed now.
        var saved = new FileKeyValueStore(_folder);
        Assert.Equal((day, next), (TestCatalogue.Player.chapter, TestCatalogue.Player.level));
        Assert.Equal((day, next), (saved.GetInt("playerCurrentChapter"), saved.GetInt("playerCurrentLevel")));
    }
}
