/*
 * Plays one psychology round in its real scene with a scripted finger and checks what surrounds
 * the grid: the tap that makes it live, the reaction to the result, the cover and the end panel.
 * The constructor starts the scene, swaps in the HalfAndHalf grid and stops at the start panel, so
 * each test begins before the tap. PlayHalfAndHalf carries on to the finished grid, and the tests
 * then step game time to look at each later stage.
 */
using System.Numerics;
using WardDays.Content;
using WardDays.Content.Bots;
using WardDays.Content.Minigames.Psychology;
using WardDays.Content.Scenes;
using WardDays.Content.UI;
using WardDays.Game.GameFlow;
using WardDays.Game.Minigames.Psychology;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform.Rendering;
using WardDays.Platform.UI;
using WardDays.Testing;

namespace WardDays.Game.Tests.Minigames.Psychology;

/// <summary>
/// A psychology round in the "Emoji" scene, on a grid made so that popping two wrong pairs and then the four right faces
/// scores exactly 0.5, played with the scripted finger: the end of the round, the cover over the camera's way back, and
/// the end panel under it.
/// </summary>
public sealed class PsychologyRoundTests : IDisposable
{
    // Four happy faces (right) and eight others: two wrong pairs are half the wrong pieces.
    private static readonly EmojiGridDesign HalfAndHalf = new()
    {
        name = "Half and half",
        gridDimension = GridDimension.threeXfour,
        majorityEmojisType = [EmojiType.HappyFace],
        rows = ["HHA", "HHA", "SSA", "SUU"],
    };

    private readonly TestHost _game = new(seed: 4);

    public PsychologyRoundTests()
    {
        GameContent.Install(_game.Host);
        var level = new PsychologyLevel { EmojiTypes = [EmojiType.HappyFace], gridDimension = GridDimension.threeXfour, startText = "Pop the happy faces!" };
        DirectStart.Begin(Consts.EMOJI_SCENE, level);
        _game.StepUntil(() => PsychologyGameHandler.Instance is not null, 60, "the Emoji scene");
        // The swap is made as soon as the handler exists and before the start panel is awaited.
        // The strokes in PlayHalfAndHalf and the layout used by ScreenOf fit only this grid.
        PsychologyGameHandler.Instance!._levelData = EmojiGridTemplates.Build(new EmojiGridDesigns { grids = [HalfAndHalf] });
        _game.StepUntil(() => BotScreen.TryFindButton(TapToStartPanel.ButtonName, out _, out _), 120, "the start panel");
    }

    public void Dispose() => _game.Dispose();

    private static PsychologyGameHandler Handler => PsychologyGameHandler.Instance!;

    /// <summary>
    /// The panel is looked up afresh on each use, and a missing one throws with a message instead
    /// of giving null.
    /// </summary>
    private static CompleteView EndPanel => ViewLookup.TryFindPanel<CompleteView>(UICategoryName.EndSection, UIViewName.LevelComplete, out var panel) ? panel : throw new InvalidOperationException("No end panel.");

    private static BlackView Cover => ViewLookup.TryFindPanel<BlackView>(UICategoryName.General, UIViewName.BlackView, out var cover) ? cover : throw new InvalidOperationException("No cover.");

    [Fact]
    public void The_grid_answers_no_finger_before_the_tap()
    {
        var piece = Handler.Grid!.AllEmojis[0];
        // The piece is offered to the chain directly, without the finger, so it is the grid itself
        // that must refuse it while it is not live.
        piece.AddToObserverList();
        _game.Step(2);

        Assert.False(Handler.Grid.IsLive);
        Assert.Empty(Handler.Grid.emojiMembers);
        Assert.False(piece.isSelected);
    }

    [Fact]
    public void A_result_of_exactly_a_half_wins_with_a_smile_but_no_confetti_and_no_gesture()
    {
        PlayHalfAndHalf();

        Assert.Equal(0.5f, Handler.Grid!.gainedPoint, 4);
        Assert.False(Handler.endingParticle!.IsPlaying);
        var body = Handler.onBedPatient!.animationHandler!.anim!;
        // A half is the edge case: it counts as a win, as winStatus shows below, yet it sets off
        // neither the thumbs-up nor the angry gesture.
        Assert.False(body.IsTriggerSet(Consts.ThumbsUpStateTrigger) || body.IsTriggerSet(Consts.AngryStateTrigger));
        _game.StepUntil(() => EndPanel.View!.Visibility == PanelVisibility.Visible, 600, "the end panel");
        Assert.True(EndPanel.winStatus!.ActiveInHierarchy);
        Assert.Equal(Handler.onBedPatient.GetFace()!.happyFace, Handler.onBedPatient.GetFace()!.CurrentTile);
        Assert.Equal($"${LevelManager.CalculateTaskIncome(0.5f):#,0}", EndPanel._finishButtonText!.Value);
    }

    [Fact]
    public void The_cover_put_up_at_the_finish_stays_until_the_camera_is_back_and_then_lifts_off_the_end_panel()
    {
        PlayHalfAndHalf();

        // Just past the reaction time the cover has been called up but may still be fading in, so
        // Showing is accepted as well as Visible. The three frames that follow give the camera's
        // change of state a chance to take it down wrongly.
        _game.Advance(PsychologyGameHandler.ReactionTime + 0.05f);
        Assert.True(Cover.View!.Visibility is PanelVisibility.Visible or PanelVisibility.Showing, "the finish put up no cover");
        _game.Step(3);
        Assert.True(Cover.View.Visibility is PanelVisibility.Visible or PanelVisibility.Showing, "the grid's camera state took the cover down again");

        _game.StepUntil(() => EndPanel.View!.Visibility == PanelVisibility.Visible, 600, "the end panel");
        // The cover gets half a second to fade after the end panel is visible. Being hidden is not
        // enough: the button must also have a point that can be pressed.
        _game.Advance(0.5f);
        Assert.Equal(PanelVisibility.Hidden, Cover.View.Visibility);
        Assert.True(BotScreen.TryPressPoint(EndPanel._finishButton!, out _), "the end panel's Finish cannot be pressed");
    }

    /// <summary>Taps the start panel, waits for the camera, pops the two wrong pairs and then the four happy faces.</summary>
    private void PlayHalfAndHalf()
    {
        BotScreen.TryFindButton(TapToStartPanel.ButtonName, out _, out var start);
        _game.Input.EnqueueTap(start);
        // The camera has to be at the grid before the first stroke, since the finger's points are
        // worked out from where the camera stands.
        _game.Advance(2.5f);
        // The wrong pairs must go first, because popping the last right piece ends the round. Four
        // of eight wrong pieces are a half and four of four right pieces are one, so the result is
        // 1 - 0.5 = 0.5.
        Pop((1, 3), (2, 3));
        Pop((2, 0), (2, 1));
        Pop((0, 0), (1, 0), (1, 1), (0, 1));
        Assert.True(Handler.Grid!.IsFinished);
    }

    private void Pop(params (int Column, int Row)[] pieces)
    {
        _game.Input.Press(ScreenOf(pieces[0]));
        _game.Step(2);
        for (var i = 1; i < pieces.Length; i++)
            for (var step = 1; step <= 6; step++)
            {
                // Six small moves, a frame each, lead the finger from one piece to the next, so
                // that it is seen on the way and does not jump.
                _game.Input.MoveTo(Vector2.Lerp(ScreenOf(pieces[i - 1]), ScreenOf(pieces[i]), step / 6f));
                _game.Step();
            }
        // The wait makes the press last longer than a tap, so that letting go counts as the end of
        // a drag.
        _game.Advance(0.4f);
        _game.Input.Release();
        _game.Step(3);
    }

    private static Vector2 ScreenOf((int Column, int Row) piece)
    {
        // The point comes from the grid's layout and not from the piece, so it can be worked out
        // whether or not the piece has been popped. The layout position is local to the grid and
        // has to be turned into a world position before the camera can project it.
        var at = Handler.Grid!.Transform.TransformPoint(EmojiGridTemplates.PiecePosition(GridDimension.threeXfour, piece.Column, piece.Row));
        var screen = Camera.Main!.WorldToScreenPoint(at);
        return new Vector2(screen.X, screen.Y);
    }
}
