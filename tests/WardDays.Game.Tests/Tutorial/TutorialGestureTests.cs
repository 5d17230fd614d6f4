/*
 * The tests build the tutorial layer on a canvas with a main camera and play its gestures frame by
 * frame. The first samples the hand's position, scale and ripple over more than one loop and
 * compares what it saw with the shape expected of each kind. The second shows a gesture and a text
 * together and checks that the interface's hit test finds nothing under them.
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

/// <summary>The drawn hand acts out every kind of gesture and never stands between the finger and what it teaches.</summary>
public sealed class TutorialGestureTests : IDisposable
{
    private readonly TestHost _game = new();
    private readonly TutorialManager _tutorial;

    public TutorialGestureTests()
    {
        new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -10);
        _tutorial = TutorialLayer.Build(Ui.Canvas("Level UI").Transform);
        // One step lets the new components start before a test uses them.
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The spans are the least distance the hand must cover on each axis, with up to 120 more
    /// allowed. A vertical gesture may therefore drift sideways by at most 120, and a tap has to
    /// move at least 30 in height.
    /// </summary>
    [Theory]
    [InlineData(TutorialType.Painting, 150f, 150f, false, false)]
    [InlineData(TutorialType.Vertical, 0f, 250f, false, false)]
    [InlineData(TutorialType.Horizontal, 250f, 0f, false, false)]
    [InlineData(TutorialType.Infinity, 220f, 100f, false, false)]
    [InlineData(TutorialType.Tap, 0f, 30f, true, true)]
    [InlineData(TutorialType.TapAndHold, 0f, 30f, true, true)]
    [InlineData(TutorialType.MoveDown, 0f, 250f, true, false)]
    [InlineData(TutorialType.MoveUp, 0f, 250f, true, false)]
    [InlineData(TutorialType.Connect, 220f, 150f, true, false)]
    public void Each_kind_plays_its_own_looping_gesture(TutorialType type, float spanX, float spanY, bool liftsTheFinger, bool ripples)
    {
        var motion = _tutorial.tutorialObject!.Transform.Find(TutorialGestures.MotionPath)!;
        var ripple = _tutorial.tutorialObject!.Transform.Find(TutorialGestures.RipplePath)!;
        var rect = motion.SceneObject.GetComponent<RectTransform>()!;
        _tutorial.AnimatedTutorialWithDelay(type, 0f);
        // The show has no delay, but the animator needs a few frames to enter the new state before
        // its name and length can be read.
        _game.Step(3);
        var state = _tutorial.tutorialAnimator!.GetCurrentStateInfo(0);
        Assert.Equal(type.ToString(), state.Name);
        Assert.True(state.Loop);

        // The extremes start at the opposite ends of the float range, so the first sample replaces
        // them all.
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        float smallest = float.MaxValue, largest = float.MinValue;
        var rippled = false;
        // One and a half lengths cover a whole loop even though the sampling starts a few frames
        // into the gesture.
        for (var t = 0f; t < state.Length * 1.5f; t += TestHost.FrameTime)
        {
            _game.Step();
            min = Vector2.Min(min, rect.anchoredPosition);
            max = Vector2.Max(max, rect.anchoredPosition);
            smallest = MathF.Min(smallest, motion.LocalScale.X);
            largest = MathF.Max(largest, motion.LocalScale.X);
            rippled |= ripple.SceneObject.ActiveSelf;
        }

        Assert.InRange(max.X - min.X, spanX, spanX + 120f);
        Assert.InRange(max.Y - min.Y, spanY, spanY + 120f);
        // Each kind presses the finger down at some point, so the smallest scale is the pressed
        // one; only kinds that lift it come back to nearly full size.
        Assert.Equal(TutorialGestures.Pressed, smallest, 2);
        Assert.Equal(liftsTheFinger, largest > 0.99f);
        Assert.Equal(ripples, rippled);
    }

    [Fact]
    public void The_hand_and_the_text_take_no_presses()
    {
        var spot = new SceneObject("Spot").Transform;
        _tutorial.ShowAnimatedTutorialWithPosition(TutorialType.Tap, spot);
        _tutorial.SHowTutorialText("Tap to find veins");
        // A second gives the text time to grow to full size, so the hit tests run against what is
        // really on screen.
        _game.Advance(1f);
        var screen = Camera.Main!.WorldToScreenPoint(spot.Position);
        Assert.Null(_game.Host.Ui.HitTest(new Vector2(screen.X, screen.Y)));
        // The second point lies away from the target, to cover the drawn hand itself, and the
        // third lies on the middle line near the screen's edge, for the text.
        Assert.Null(_game.Host.Ui.HitTest(new Vector2(screen.X + 20f, screen.Y - 60f)));
        Assert.Null(_game.Host.Ui.HitTest(new Vector2(_game.Host.ScreenWidth / 2f, _game.Host.ScreenHeight - 80f)));
    }
}
