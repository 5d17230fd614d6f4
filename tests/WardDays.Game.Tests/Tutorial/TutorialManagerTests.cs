/*
 * Each test builds a camera, a canvas, the tutorial layer and a target in a fresh test game, then
 * calls the manager and steps time to see what is shown. Three things are followed separately: the
 * animated gesture, which may be pinned to a target, the hand that travels between two points, and
 * the text. Positions are compared on the canvas, so world points go through the camera first.
 * ForceDisable, Halt and later shows are tested for what they cancel and what they leave alone.
 */
using System.Numerics;
using WardDays.Content.UI;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.UI;
using WardDays.Testing;

namespace WardDays.Game.Tests.Tutorial;

/// <summary>
/// xUnit runs the tests of one collection one after another, which keeps other tests in it from
/// running during the allocation count.
/// </summary>
[Collection(MeasuredTests.Name)]
public sealed class TutorialManagerTests : IDisposable
{
    private readonly TestHost _game = new();
    private readonly Canvas _canvas;
    private readonly Camera _camera;
    private readonly TutorialManager _tutorial;
    private readonly Transform _spot;

    public TutorialManagerTests()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        _camera = cameraObject.AddComponent<Camera>();
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        _canvas = Ui.Canvas("Level UI");
        _tutorial = TutorialLayer.Build(_canvas.Transform);
        _spot = new SceneObject("Spot").Transform;
        // The target lies off the centre, so a gesture left in the middle of the canvas cannot
        // pass for one that follows it.
        _spot.Position = new Vector3(1f, 0.5f, 0f);
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    private SceneObject Gesture => _tutorial.tutorialObject!;
    private SceneObject Hand => _tutorial._hand!;
    private SceneObject TextBox => _tutorial._textObject!;
    private string GestureState => _tutorial.tutorialAnimator!.GetCurrentStateInfo(0).Name;

    /// <summary>
    /// A world point becomes a screen point through the camera and then a canvas point, the space
    /// in which the gesture and the hand are placed.
    /// </summary>
    private Vector2 OnCanvas(Vector3 world)
    {
        var screen = _camera.WorldToScreenPoint(world);
        return _canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
    }

    /// <summary>
    /// Positions are compared by distance, because the projection and the frame steps leave small
    /// differences; the default tolerance is half a canvas unit.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.5f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void A_pinned_gesture_stays_over_its_target_as_the_target_and_the_camera_move_and_retargets_on_a_new_show()
    {
        _tutorial.ShowAnimatedTutorialWithPosition(TutorialType.Painting, _spot);
        _game.Step(2);
        Assert.True(Gesture.ActiveSelf);
        Assert.Equal(nameof(TutorialType.Painting), GestureState);
        Near(OnCanvas(_spot.Position), Gesture.GetComponent<RectTransform>()!.PivotPosition);

        // The target and the camera move in the same frame, so the gesture has to be placed from
        // the current values of both.
        _spot.Position = new Vector3(-2f, -1f, 3f);
        _camera.Transform.Position = new Vector3(0.5f, 1f, -9f);
        _game.Step();
        Near(OnCanvas(_spot.Position), Gesture.GetComponent<RectTransform>()!.PivotPosition);

        var other = new SceneObject("Other spot").Transform;
        other.Position = new Vector3(0f, -2f, 1f);
        _tutorial.ShowAnimatedTutorialWithPosition(TutorialType.Vertical, other);
        _game.Step();
        // A new show replaces both the target and the animation without a disable in between.
        Assert.Same(other, _tutorial.FollowedTransform);
        Assert.Equal(nameof(TutorialType.Vertical), GestureState);
        Near(OnCanvas(other.Position), Gesture.GetComponent<RectTransform>()!.PivotPosition);
    }

    [Fact]
    public void Force_disable_hides_the_gesture_and_the_hand_and_returns_the_animator_to_rest_but_leaves_the_text()
    {
        _tutorial.SHowTutorialText("Draw to disinfect");
        _tutorial.ShowAnimatedTutorialWithPosition(TutorialType.Painting, _spot);
        // A delay of 0 and -1 loops start the hand at once and keep it going, so it is certainly
        // moving when it is disabled.
        _tutorial.ShowHandWithPositionDelay(Vector3.Zero, Vector3.One, 1f, 0f, -1);
        _game.Advance(1f);
        // A scale other than 1 is set by hand, so that the reset to 1 below can be seen.
        Hand.Transform.LocalScale = new Vector3(2f);
        Assert.True(Hand.ActiveSelf);
        Assert.True(_tutorial.IsHandMoving);
        var handWhenDisabled = Hand.GetComponent<RectTransform>()!.anchoredPosition;

        _tutorial.ForceDisable();
        _game.Step(3);

        Assert.False(Gesture.ActiveSelf);
        Assert.False(_tutorial.IsFollowing);
        Assert.False(Hand.ActiveSelf);
        Assert.Equal(Vector3.One, Hand.Transform.LocalScale);
        Assert.False(_tutorial.IsHandMoving);
        // The position is unchanged after three frames, so the movement itself has stopped and not
        // merely been hidden.
        Assert.Equal(handWhenDisabled, Hand.GetComponent<RectTransform>()!.anchoredPosition);
        Assert.Equal(Vector3.One, TextBox.Transform.LocalScale);
        Assert.Equal("Draw to disinfect", _tutorial._TutorialText!.Value);

        // The gesture is switched on again directly, not through a show, so the state read is the
        // one ForceDisable left behind.
        Gesture.SetActive(true);
        _game.Step();
        Assert.Equal(TutorialGestures.RestState, GestureState);
    }

    public enum DelayedShow { Pinned, Unpinned, Hand }

    public enum Interruption { None, ForceDisable, Halt }

    /// <summary>
    /// The rows differ in one point: a delayed pinned show survives ForceDisable, while the
    /// unpinned gesture and the hand are cancelled by it. Halt cancels all three.
    /// </summary>
    [Theory]
    [InlineData(DelayedShow.Pinned, Interruption.None, true)]
    [InlineData(DelayedShow.Pinned, Interruption.ForceDisable, true)]
    [InlineData(DelayedShow.Pinned, Interruption.Halt, false)]
    [InlineData(DelayedShow.Unpinned, Interruption.None, true)]
    [InlineData(DelayedShow.Unpinned, Interruption.ForceDisable, false)]
    [InlineData(DelayedShow.Unpinned, Interruption.Halt, false)]
    [InlineData(DelayedShow.Hand, Interruption.None, true)]
    [InlineData(DelayedShow.Hand, Interruption.ForceDisable, false)]
    [InlineData(DelayedShow.Hand, Interruption.Halt, false)]
    public void A_delayed_show_comes_after_its_delay_unless_a_disable_or_the_end_of_the_level_cancels_it(DelayedShow show, Interruption interruption, bool shown)
    {
        switch (show)
        {
            case DelayedShow.Pinned: _tutorial.ShowAnimatedTutorialWithPositionWithDelay(TutorialType.Tap, _spot, 3f); break;
            case DelayedShow.Unpinned: _tutorial.AnimatedTutorialWithDelay(TutorialType.Tap, 3f); break;
            case DelayedShow.Hand: _tutorial.ShowHandWithPositionDelay(Vector3.Zero, Vector3.One, 1f, 3f, 2); break;
        }
        // The interruption comes at 2.9 seconds, just before the delay of 3 ends, and the check at
        // 3.2, just after it.
        _game.Advance(2.9f);
        Assert.False(Gesture.ActiveSelf || Hand.ActiveSelf, "nothing shows before the delay");

        if (interruption == Interruption.ForceDisable) _tutorial.ForceDisable();
        if (interruption == Interruption.Halt) _tutorial.Halt();
        _game.Advance(0.3f);

        var visible = show == DelayedShow.Hand ? Hand.ActiveSelf : Gesture.ActiveSelf;
        Assert.Equal(shown, visible);
        if (shown && show != DelayedShow.Hand) Assert.Equal(nameof(TutorialType.Tap), GestureState);
        // Only the pinned show follows a target; the other two leave IsFollowing false even when
        // they appear.
        Assert.Equal(shown && show == DelayedShow.Pinned, _tutorial.IsFollowing);
    }

    /// <summary>
    /// The gesture would be due after 1 second and the hand after 2. The disable comes at 0.5 and
    /// the check at 3.5, so a delay that had been left running would have shown its object by then.
    /// </summary>
    [Fact]
    public void A_second_delayed_show_replaces_the_first_so_one_disable_cancels_both()
    {
        _tutorial.AnimatedTutorialWithDelay(TutorialType.Tap, 1f);
        _tutorial.ShowHandWithPositionDelay(Vector3.Zero, Vector3.One, 1f, 2f, 1);
        _game.Advance(0.5f);
        _tutorial.ForceDisable();
        _game.Advance(3f);
        Assert.False(Gesture.ActiveSelf);
        Assert.False(Hand.ActiveSelf);
    }

    [Fact]
    public void The_unpinned_gesture_plays_in_the_middle_of_its_parent()
    {
        var rect = Gesture.GetComponent<RectTransform>()!;
        // The gesture is first pushed away from the middle, so that ending at zero proves the show
        // puts it back.
        rect.anchoredPosition = new Vector2(300f, -200f);
        _tutorial.AnimatedTutorialWithDelay(TutorialType.Infinity, 0.5f);
        _game.Advance(0.6f);
        Assert.True(Gesture.ActiveSelf);
        Assert.False(_tutorial.IsFollowing);
        Assert.Equal(Vector2.Zero, rect.anchoredPosition);
        Assert.Equal(nameof(TutorialType.Infinity), GestureState);
    }

    /// <summary>
    /// A loop is one way between the points and lasts 1 second here. After the delay of 0.5 the
    /// hand is at the first point, halfway at 1.0, at the second at 1.5 and halfway back at 2.0.
    /// Two loops therefore end at 2.5, and -1 never ends.
    /// </summary>
    [Theory]
    [InlineData(2, 2.5f, false)]
    [InlineData(-1, 10f, true)]
    public void The_hand_moves_linearly_back_and_forth_between_the_two_points_and_goes_after_its_last_loop(int loops, float seconds, bool stillMoving)
    {
        var first = new Vector3(-1f, 0f, 0f);
        var second = new Vector3(2f, 1f, 0f);
        var rect = Hand.GetComponent<RectTransform>()!;
        _tutorial.ShowHandWithPositionDelay(first, second, 1f, 0.5f, loops);
        _game.Advance(0.5f);
        Assert.True(Hand.ActiveSelf);
        Near(OnCanvas(first), rect.PivotPosition, 2f);

        _game.Advance(0.5f);
        // Equal times must give equal distances, so the hand is expected exactly halfway after
        // half a loop, both on the way out and on the way back.
        Near(Vector2.Lerp(OnCanvas(first), OnCanvas(second), 0.5f), rect.PivotPosition, 4f);
        _game.Advance(0.5f);
        Near(OnCanvas(second), rect.PivotPosition, 2f);
        _game.Advance(0.5f);
        Near(Vector2.Lerp(OnCanvas(first), OnCanvas(second), 0.5f), rect.PivotPosition, 4f);

        _game.Advance(seconds);
        Assert.Equal(stillMoving, Hand.ActiveSelf);
        Assert.Equal(stillMoving, _tutorial.IsHandMoving);
    }

    /// <summary>
    /// The three parts share one text box and have to run in this order: the first show animates
    /// the scale, the second finds the text already shown, and the hiding needs a visible text to
    /// act on.
    /// </summary>
    [Fact]
    public void The_text_grows_in_with_an_overshoot_a_shown_text_only_changes_its_words_and_a_hidden_one_is_gone_at_once()
    {
        var scales = new List<float>();
        _tutorial.SHowTutorialText("Tap to find veins");
        for (var i = 0; i < 50; i++)
        {
            _game.Step();
            scales.Add(TextBox.Transform.LocalScale.X);
        }
        Assert.True(scales.Max() > 1.02f, "the text overshoots a little");
        Assert.Equal(1f, scales[^1], 3);
        // The scale passes 1 on its way into the overshoot before it settles there, so values
        // first seen in the opening frames are left out.
        var settledAt = scales.FindIndex(s => MathF.Abs(s - 1f) < 1e-4f && scales.IndexOf(s) > 10);
        // Entry 0 was taken after the first step, so the time is the index plus one, times the
        // frame time.
        Assert.InRange((settledAt + 1) * TestHost.FrameTime, 0.6f, 0.75f);

        _tutorial.SHowTutorialText("Draw to disinfect");
        for (var i = 0; i < 50; i++)
        {
            _game.Step();
            // The scale is checked in each frame, because a growth started again would dip below 1
            // and be back at 1 by the end.
            Assert.Equal(1f, TextBox.Transform.LocalScale.X, 4);
        }
        Assert.Equal("Draw to disinfect", _tutorial._TutorialText!.Value);

        _tutorial.HideTutorialText();
        // No frame is stepped before this check, so the hiding has to work at once; the check
        // after ten frames shows that nothing brings the text back.
        Assert.Equal(Vector3.Zero, TextBox.Transform.LocalScale);
        _game.Step(10);
        Assert.Equal(Vector3.Zero, TextBox.Transform.LocalScale);
    }

    [Fact]
    public void A_gesture_following_its_target_and_a_travelling_hand_allocate_nothing_frame_to_frame()
    {
        _tutorial.SHowTutorialText("Draw to disinfect");
        _tutorial.ShowAnimatedTutorialWithPosition(TutorialType.Painting, _spot);
        _tutorial.ShowHandWithPositionDelay(Vector3.Zero, Vector3.One, 0.5f, 0f, -1);
        // Starting the text, the gesture and the hand may allocate, so two seconds pass before the
        // count begins and only the steady running is measured.
        _game.Advance(2f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            // The target moves in each frame, so the gesture has to be placed anew and the count
            // covers real work.
            _spot.Position += new Vector3(0.01f, 0f, 0f);
            _game.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // A gesture or hand that had stopped would also allocate nothing, so both must still be
        // running at the end.
        Assert.True(_tutorial.IsFollowing && _tutorial.IsHandMoving);
    }

    /// <summary>
    /// A second layer is built on the same canvas and given a frame to start; it must not take the
    /// instance over from the first.
    /// </summary>
    [Fact]
    public void The_first_manager_of_a_scene_is_the_instance()
    {
        Assert.Same(_tutorial, TutorialManager.instance);
        TutorialLayer.Build(_canvas.Transform);
        _game.Step();
        Assert.Same(_tutorial, TutorialManager.instance);
    }
}
