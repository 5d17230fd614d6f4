using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Animation;

namespace WardDays.Content.UI;

/// <summary>
/// The tutorial hand's animator: a resting state and one looping gesture per <see cref="TutorialType"/>, each entered
/// from any state by the trigger named after the kind ("Unknown" goes back to rest). The clips move the hand through
/// <see cref="MotionPath"/> (in canvas units around the point being taught, fingertip first), press it by scaling it
/// down about the fingertip (in straight lines, so a held press never sinks past its mark), and flash the ripple ring
/// of a tap. Every clip sets every property, so no gesture inherits a pose from the one before.
/// </summary>
public static class TutorialGestures
{
    public const string RestState = "Rest";
    public const string MotionPath = "Hand Motion";
    public const string RipplePath = "Ripple";

    /// <summary>The hand's size while its finger is down on the screen.</summary>
    public const float Pressed = 0.86f;

    private const string ResourceName = "Animator/Tutorial Hand";
    private const int RoundKeys = 24;

    /// <summary>The shared controller, made the first time a host asks for it.</summary>
    public static AnimatorController Controller
    {
        get
        {
            var resources = GameHost.Current.Resources;
            if (!resources.Contains(ResourceName)) resources.RegisterInstance(ResourceName, Build());
            return resources.LoadRequired<AnimatorController>(ResourceName);
        }
    }

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("Tutorial Hand");
        foreach (var name in Enum.GetNames<TutorialType>()) controller.AddTrigger(name);
        var layer = controller.AddLayer("Gesture");
        layer.AddState(RestState, length: 1f, loop: true);
        layer.AddAnyStateTransition(RestState).When(nameof(TutorialType.Unknown));
        foreach (var type in Enum.GetValues<TutorialType>())
        {
            if (type == TutorialType.Unknown) continue;
            var name = type.ToString();
            layer.AddState(name, Clip(type));
            layer.AddAnyStateTransition(name).When(name);
        }
        controller.Validate();
        return controller;
    }

    public static AnimationClip Clip(TutorialType type) => type switch
    {
        TutorialType.Painting => Circles(),
        TutorialType.Vertical => Swipe("Vertical swipe", 0f, 130f),
        TutorialType.Horizontal => Swipe("Horizontal swipe", 140f, 0f),
        TutorialType.Infinity => FigureOfEight(),
        TutorialType.Tap => Tap(),
        TutorialType.TapAndHold => TapAndHold(),
        TutorialType.MoveDown => Drag("Move down", 0f, 140f, 0f, -140f),
        TutorialType.MoveUp => Drag("Move up", 0f, -140f, 0f, 140f),
        TutorialType.Connect => Drag("Connect", -120f, -80f, 120f, 80f),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "The resting state has no clip."),
    };

    /// <summary>Small circles drawn with the finger down, as when rubbing paint or alcohol over a patch of skin.</summary>
    private static AnimationClip Circles()
    {
        const float seconds = 1.4f, radius = 85f;
        var x = new Keyframe[RoundKeys + 1];
        var y = new Keyframe[RoundKeys + 1];
        for (var i = 0; i <= RoundKeys; i++)
        {
            var angle = MathF.Tau * i / RoundKeys;
            x[i] = new Keyframe(seconds * i / RoundKeys, radius * MathF.Sin(angle));
            y[i] = new Keyframe(seconds * i / RoundKeys, radius * MathF.Cos(angle));
        }
        return Gesture("Painting circles", AnimationCurve.Linear(x), AnimationCurve.Linear(y), Hold(seconds, Pressed));
    }

    /// <summary>Back and forth through the point with the finger down.</summary>
    private static AnimationClip Swipe(string name, float reachX, float reachY)
    {
        const float seconds = 1.3f;
        var x = AnimationCurve.Smooth(new(0f, reachX), new(seconds / 2, -reachX), new(seconds, reachX));
        var y = AnimationCurve.Smooth(new(0f, reachY), new(seconds / 2, -reachY), new(seconds, reachY));
        return Gesture(name, x, y, Hold(seconds, Pressed));
    }

    /// <summary>A lying figure of eight: once across and round each loop.</summary>
    private static AnimationClip FigureOfEight()
    {
        const float seconds = 2f, width = 120f, height = 60f;
        var x = new Keyframe[RoundKeys + 1];
        var y = new Keyframe[RoundKeys + 1];
        for (var i = 0; i <= RoundKeys; i++)
        {
            var angle = MathF.Tau * i / RoundKeys;
            x[i] = new Keyframe(seconds * i / RoundKeys, width * MathF.Sin(angle));
            y[i] = new Keyframe(seconds * i / RoundKeys, height * MathF.Sin(2f * angle));
        }
        return Gesture("Figure of eight", AnimationCurve.Linear(x), AnimationCurve.Linear(y), Hold(seconds, Pressed));
    }

    /// <summary>The finger comes down, presses briefly, and a ring spreads from the point.</summary>
    private static AnimationClip Tap()
    {
        var y = AnimationCurve.Smooth(new(0f, 40f), new(0.3f, 0f), new(0.45f, 0f), new(0.7f, 40f), new(1.1f, 40f));
        var press = AnimationCurve.Linear(new(0f, 1f), new(0.3f, 1f), new(0.35f, Pressed), new(0.43f, Pressed), new(0.52f, 1f), new(1.1f, 1f));
        var ripple = AnimationCurve.Smooth(new(0.34f, 0.3f), new(0.8f, 1.35f));
        return Gesture("Tap", Hold(1.1f, 0f), y, press, RippleOn(0.34f, 0.8f, 1.1f), ripple);
    }

    /// <summary>The finger comes down and stays while the ring slowly widens, then lets go.</summary>
    private static AnimationClip TapAndHold()
    {
        var y = AnimationCurve.Smooth(new(0f, 40f), new(0.3f, 0f), new(1.6f, 0f), new(1.85f, 40f), new(2.2f, 40f));
        var press = AnimationCurve.Linear(new(0f, 1f), new(0.3f, 1f), new(0.38f, Pressed), new(1.55f, Pressed), new(1.7f, 1f), new(2.2f, 1f));
        var ripple = AnimationCurve.Smooth(new(0.36f, 0.35f), new(1.55f, 1.15f));
        return Gesture("Tap and hold", Hold(2.2f, 0f), y, press, RippleOn(0.36f, 1.6f, 2.2f), ripple);
    }

    /// <summary>Press at one point, slide to the other, lift, and start again out of sight.</summary>
    private static AnimationClip Drag(string name, float fromX, float fromY, float toX, float toY)
    {
        const float seconds = 1.6f;
        var x = AnimationCurve.Smooth(new(0f, fromX), new(0.25f, fromX), new(1.05f, toX), new(seconds, toX));
        var y = AnimationCurve.Smooth(new(0f, fromY), new(0.25f, fromY), new(1.05f, toY), new(seconds, toY));
        var press = AnimationCurve.Linear(new(0f, 1f), new(0.2f, Pressed), new(1.1f, Pressed), new(1.25f, 1f), new(seconds, 1f));
        var shown = AnimationCurve.Constant(new(0f, 1f), new(1.35f, 0f), new(seconds, 0f));
        return Gesture(name, x, y, press, shown: shown);
    }

    private static AnimationCurve Hold(float seconds, float value) => AnimationCurve.Constant(new(0f, value), new(seconds, value));

    private static AnimationCurve RippleOn(float from, float to, float seconds) =>
        AnimationCurve.Constant(new(0f, 0f), new(from, 1f), new(to, 0f), new(seconds, 0f));

    private static AnimationClip Gesture(string name, AnimationCurve x, AnimationCurve y, AnimationCurve press,
        AnimationCurve? ripple = null, AnimationCurve? rippleScale = null, AnimationCurve? shown = null)
    {
        var seconds = MathF.Max(x.Duration, y.Duration);
        return new AnimationClip(name, loop: true)
            .Curve(MotionPath, ClipProperty.Active, shown ?? Hold(seconds, 1f))
            .Curve(MotionPath, ClipProperty.LocalPositionX, x)
            .Curve(MotionPath, ClipProperty.LocalPositionY, y)
            .Curve(MotionPath, ClipProperty.LocalScaleX, press)
            .Curve(MotionPath, ClipProperty.LocalScaleY, press)
            .Curve(RipplePath, ClipProperty.Active, ripple ?? Hold(seconds, 0f))
            .Curve(RipplePath, ClipProperty.LocalScaleX, rippleScale ?? Hold(seconds, 1f))
            .Curve(RipplePath, ClipProperty.LocalScaleY, rippleScale ?? Hold(seconds, 1f));
    }
}
