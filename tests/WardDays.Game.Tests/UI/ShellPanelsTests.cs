/*
 * Checks panels built on one canvas under a fresh test host: the level scene's set made by
 * LevelPanels, a win card and a list of answer options. xUnit makes a new instance for each test,
 * so the host and canvas are not shared between tests, and Dispose ends the host. The first test
 * finds panels through the static ViewLookup and UIPopup rather than through the canvas, while the
 * other two assemble a view by hand and read its texts and rectangles.
 */
using System.Numerics;
using WardDays.Content.UI;
using WardDays.Game.Tests.GameFlow;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.UI;
using WardDays.Testing;

namespace WardDays.Game.Tests.UI;

/// <summary>The level scene's shell panels as content builds them, and the two small panels.</summary>
public sealed class ShellPanelsTests : IDisposable
{
    private readonly TestHost _game = new();
    private readonly Canvas _canvas = Ui.Canvas("Level UI");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_level_panels_are_found_by_their_names_with_the_loading_cover_up_and_the_rest_hidden()
    {
        var panels = LevelPanels.Build(_canvas.Transform);
        _game.Step();

        Assert.True(ViewLookup.TryFindPanel<CompleteView>(UICategoryName.EndSection, UIViewName.LevelComplete, out var end));
        Assert.True(ViewLookup.TryFindPanel<LoadingView>(UICategoryName.General, UIViewName.CutScene, out var loading));
        Assert.True(ViewLookup.TryFindViewWithCategoryAndName(UICategoryName.General, UIViewName.BlackView, out var black));
        Assert.Same(panels.EndPanel, end);
        Assert.Same(panels.Loading, loading);
        Assert.Same(panels.Black.View, black[0]);
        Assert.NotNull(UIPopup.Find(CompleteView.ReportPopupName));

        Assert.True(loading.View!.IsVisible);
        Assert.False(end.View!.IsVisible);
        Assert.False(black[0].IsVisible);
        Assert.False(UIPopup.Find(CompleteView.ReportPopupName)!.IsVisible);

        // Hiding here is not instant, so a second of game time passes before the cover's object is
        // expected to be inactive.
        loading.HidePanel();
        _game.Advance(1f);
        Assert.False(loading.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_win_card_starts_with_no_prize_and_the_day_before_the_players()
    {
        TestCatalogue.Install(_game, TestCatalogue.Days(3));
        TestCatalogue.StartManagers(_game).Initialize();
        TestCatalogue.Player.chapter = 3;
        var o = new SceneObject("Win", _canvas.Transform);
        // The object stays inactive until both text fields are assigned, because the view is
        // expected to have filled them as soon as it is switched on, with no frame stepped
        // between.
        o.SetActive(false);
        o.AddComponent<RectTransform>();
        var win = o.AddComponent<WinView>();
        win.prizeText = new SceneObject("Prize", o.Transform).AddComponent<Text>();
        win.levelText = new SceneObject("Level", o.Transform).AddComponent<Text>();
        o.SetActive(true);

        // With chapter at 3 the card reads one less, "Level 2 Complete", until SetLevelText
        // replaces it.
        Assert.Equal("$0", win.prizeText.Value);
        Assert.Equal("Level 2 Complete", win.levelText.Value);
        win.SetPrize("$980");
        win.SetLevelText("Level 3 Complete");
        Assert.Equal(("$980", "Level 3 Complete"), (win.prizeText.Value, win.levelText.Value));
    }

    [Fact]
    public void The_answer_options_take_the_patients_line_and_stack_down_from_the_top_with_their_spacing()
    {
        var o = new SceneObject("Options", _canvas.Transform);
        o.AddComponent<RectTransform>().Pin(new Vector2(0.5f), Vector2.Zero, new Vector2(800f, 900f));
        var view = o.AddComponent<ChooseOptionView>();
        view.dialogText = new SceneObject("Dialog", o.Transform).AddComponent<Text>();
        view.chooseTaskBtns = [Option(o, 120f), Option(o, 100f), Option(o, 120f)];
        view.spaceBetweenButtons = 20f;
        o.SetActive(false);
        o.SetActive(true);

        view.SetPatientDialog("It hurts when I bend my knee.");
        view.ConfigureButtonsPlacement();

        Assert.Equal("It hurts when I bend my knee.", view.dialogText.Value);
        // Tops are measured from the container's bottom edge, so the first is its full height:
        // 900, then 900 - 120 - 20 = 760, then 760 - 100 - 20 = 640.
        var tops = Array.ConvertAll(view.chooseTaskBtns, button => button.GetComponent<RectTransform>()!.Rect.Max.Y - o.GetComponent<RectTransform>()!.Rect.Min.Y);
        Assert.Equal([900f, 760f, 640f], tops);
    }

    private static Button Option(SceneObject parent, float height)
    {
        var button = new SceneObject("Option", parent.Transform);
        button.AddComponent<RectTransform>().sizeDelta = new Vector2(600f, height);
        return button.AddComponent<Button>();
    }
}
