/*
 * Checks how the reaction panel turns changes of satisfaction into a spoken line and an animated
 * bubble, and how its inject button behaves. The constructor builds the satisfaction manager, the
 * dialogs and the tutorial layer before the panel, then shows the panel. Each test causes a change
 * and samples the bubble's scale at chosen times, where 0 is closed and 1 is fully open. While a
 * bubble runs, isDialogAvailable is false and further changes are ignored.
 */
using System.Numerics;
using WardDays.Content.Characters;
using WardDays.Content.UI;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatment;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.UI;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatment;

/// <summary>The level scene's reaction panel with the satisfaction manager, the patient's lines and the tutorial layer.</summary>
public sealed class ReactionPanelTests : IDisposable
{
    private readonly TestHost _game = new();
    private readonly Canvas _canvas;
    private readonly SatisfactionManager _satisfaction;
    private readonly CharacterReactionView _panel;
    private readonly TutorialManager _tutorial;

    public ReactionPanelTests()
    {
        // The manager must exist before the panel is enabled, because a panel enabled without one
        // does not react to a manager that comes later.
        _satisfaction = new SceneObject("Satisfaction").AddComponent<SatisfactionManager>();
        PatientDialogs.Build();
        _canvas = Ui.Canvas("Canvas");
        _tutorial = TutorialLayer.Build(_canvas.Transform);
        _panel = ReactionPanel.Build(_canvas.Transform, new Platform.Rendering.RenderTexture(8, 8));
        _game.Step();
        Assert.True(ViewLookup.TryFindPanel<CharacterReactionView>(UICategoryName.InGame, UIViewName.AvatarReaction, out var found));
        Assert.Same(_panel, found);
        _panel.ShowPanel();
        _game.Advance(0.3f);
    }

    public void Dispose() => _game.Dispose();

    private float BubbleScale => _panel.dialogBox!.Transform.LocalScale.X;

    [Fact]
    public void A_change_pops_the_bubble_up_for_half_a_second_holds_it_a_second_and_folds_it_in_half_a_second()
    {
        Assert.Equal(0f, BubbleScale);

        _satisfaction.VarySatisfaction(0.5f);
        Assert.Contains(_panel.Line, PatientDialogs.Lines().happyDialogs);
        Assert.False(_panel.isDialogAvailable);
        // Opening runs to 0.5 s, holding to 1.5 s and folding to 2 s. The samples fall at 0.25,
        // 0.55, 1.45, 1.75 and 2.05 s, one in each movement and one close to each end of the hold.
        _game.Advance(0.25f);
        Assert.InRange(BubbleScale, 0.1f, 0.99f);
        _game.Advance(0.3f);
        Assert.Equal(1f, BubbleScale, 3);
        _game.Advance(0.9f);
        Assert.Equal(1f, BubbleScale, 3);
        _game.Advance(0.3f);
        Assert.InRange(BubbleScale, 0.01f, 0.9f);
        _game.Advance(0.3f);

        Assert.Equal(0f, BubbleScale, 3);
        Assert.True(_panel.isDialogAvailable);
    }

    [Fact]
    public void A_second_change_while_the_bubble_is_up_says_nothing_and_the_next_one_after_it_is_heard()
    {
        _satisfaction.VarySatisfaction(-0.5f);
        var first = _panel.Line;
        _game.Advance(1f);

        // This comes 1 s after the first change, while the bubble is held. It must neither replace
        // the line nor lengthen the hold, so the bubble is closed at 2.05 s.
        _satisfaction.VarySatisfaction(0.7f);
        Assert.Equal(first, _panel.Line);
        _game.Advance(1.05f);
        Assert.Equal(0f, BubbleScale, 3);

        _satisfaction.VarySatisfaction(0.7f);
        Assert.Contains(first, PatientDialogs.Lines().veryBadDialogs);
        Assert.Contains(_panel.Line, PatientDialogs.Lines().veryHappyDialogs);
    }

    [Fact]
    public void A_change_of_exactly_nothing_pops_an_empty_bubble()
    {
        // Zero belongs to no band, so the line stays empty, yet the bubble still opens.
        _satisfaction.VarySatisfaction(0f);
        _game.Advance(0.6f);

        Assert.Equal("", _panel.Line);
        Assert.Equal(1f, BubbleScale, 3);
    }

    [Fact]
    public void A_panel_enabled_before_the_level_has_a_satisfaction_manager_never_shows_a_bubble()
    {
        _satisfaction.SceneObject.Destroy();
        // Hiding and showing the panel makes it enable again, this time with no manager to be
        // found.
        _panel.HidePanel();
        _game.Advance(0.5f);
        _panel.ShowPanel();
        _game.Advance(0.3f);
        var late = new SceneObject("Late satisfaction").AddComponent<SatisfactionManager>();

        late.VarySatisfaction(0.5f);
        _game.Advance(0.6f);

        Assert.Equal(0f, BubbleScale);
        Assert.True(_panel.isDialogAvailable);
    }

    [Fact]
    public void The_inject_button_is_hidden_until_asked_for_and_its_actions_go_with_it()
    {
        var button = _panel.InjectButton!;
        Assert.False(button.SceneObject.ActiveSelf);
        // A tutorial text is put up so that InjectButtonPanel(true) has something to hide. No time
        // passes before its scale is checked, so it must vanish at once.
        _tutorial.SHowTutorialText("Drag & choose injection spot");
        _game.Advance(1f);
        var presses = 0;

        _panel.InjectButtonPanel(true);
        _panel.SetInjectAction(() => presses++);
        Assert.True(button.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, _tutorial._textObject!.Transform.LocalScale);
        button.Click();
        Assert.Equal(1, presses);

        _panel.InjectButtonPanel(false);
        Assert.False(button.SceneObject.ActiveSelf);
        // The button is shown again without a new action. The count stays at 1 because hiding it
        // dropped the old one.
        _panel.InjectButtonPanel(true);
        button.Click();

        Assert.Equal(1, presses);
    }

    [Fact]
    public void A_press_on_the_portrait_reaches_what_lies_behind_it()
    {
        var frame = _panel.Transform.Find("Portrait frame")!.GetComponent<RectTransform>()!;
        // The frame's centre is in canvas units, while the hit test takes a screen point.
        var middle = _canvas.CanvasToScreen(frame.Rect.Center);

        // A tool that came to rest behind the corner could not be picked up while the frame took the press.
        Assert.Null(_game.Host.Ui.HitTest(middle));
    }

    [Fact]
    public void The_avatar_panel_holds_its_bubble_half_a_second()
    {
        var root = Ui.Stretch(_canvas.Transform, "Avatar panel").SceneObject;
        // The object stays inactive while it is put together, so the view is enabled only once its
        // bubble and text are set.
        root.SetActive(false);
        root.AddComponent<UIView>();
        var avatar = root.AddComponent<AvatarReactionView>();
        avatar.dialogBox = Ui.Rect(root.Transform, "Bubble", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100)).SceneObject;
        avatar._characterDialog = Ui.Fill(avatar.dialogBox.Transform, "Line", "", 40f, Color.Black);
        root.SetActive(true);
        _game.Step();

        _satisfaction.VarySatisfaction(0.3f);
        // Opening ends at 0.5 s and the shorter hold at 1 s, so at 1.05 s the bubble is already
        // folding, where the other panel's would still be held. At 1.55 s it is closed.
        _game.Advance(1.05f);
        Assert.InRange(avatar.dialogBox.Transform.LocalScale.X, 0.01f, 0.99f);
        _game.Advance(0.5f);

        Assert.Equal(0f, avatar.dialogBox.Transform.LocalScale.X, 3);
        Assert.Contains(avatar.Line, PatientDialogs.Lines().interestedDialogs);
        Assert.True(avatar.isDialogAvailable);
    }
}
