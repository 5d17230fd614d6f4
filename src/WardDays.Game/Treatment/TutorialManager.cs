using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using WardDays.Game.Services;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Platform.Rendering;
using WardDays.Platform.Tweens;
using WardDays.Platform.UI;

namespace WardDays.Game.Treatment;

/// <summary>
/// The scene's one on-screen teacher: an animated hand that acts out the gesture a step wants, pinned over the place
/// in the 3D scene where it belongs (or in the middle of the screen), a plain hand that travels between two points,
/// and a short instruction text. It only shows what it is told to; the treatment spots decide when a tutorial is due.
/// The gesture animator has one trigger per <see cref="TutorialType"/>, named after it; "Unknown" returns it to rest.
/// </summary>
public sealed class TutorialManager : Component
{
    /// <summary>Seconds the instruction text takes to grow in.</summary>
    public const float TextScaleDuration = 0.7f;

    /// <summary>The hand image that travels between two screen points.</summary>
    public SceneObject? _hand;

    /// <summary>Plays the gesture of <see cref="tutorialObject"/>; one trigger per tutorial kind.</summary>
    public Animator? tutorialAnimator;

    /// <summary>The animated gesture on the screen overlay.</summary>
    public SceneObject? tutorialObject;

    public Text? _TutorialText;

    /// <summary>The text's container, scaled 0 (hidden) to 1 (shown).</summary>
    public SceneObject? _textObject;

    private static readonly string[] TriggerNames = Enum.GetNames<TutorialType>();

    private readonly List<Routine> _sharedPendingShows = [];
    private Tween _tweener;
    private Vector3 initialHandScale = Vector3.One;
    private Action? onUpdate;
    private Action? _followStep;
    private Transform? transformToTutorialFollow;
    private Routine? _pendingShow;
    private Tween tutorialTweener;
    private RectTransform? _gestureRect;
    private RectTransform? _handRect;

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the rest of the game reads it by.")]
    public static TutorialManager? instance
    {
        get => PerHost<TutorialManager>.Value;
        private set => PerHost<TutorialManager>.Value = value;
    }

    /// <summary>The scene transform the gesture is pinned to while it follows one.</summary>
    public Transform? FollowedTransform => transformToTutorialFollow;

    /// <summary>True while the gesture is pinned and follows its target every frame.</summary>
    public bool IsFollowing => onUpdate is not null;

    /// <summary>True while the travelling hand's tween runs.</summary>
    public bool IsHandMoving => _tweener.IsPlaying;

    /// <summary>Shows the gesture pinned over <paramref name="spotTransform"/>; it follows the target until disabled.</summary>
    public void ShowAnimatedTutorialWithPosition(TutorialType tutorialType, Transform spotTransform)
    {
        tutorialObject?.SetActive(true);
        transformToTutorialFollow = spotTransform;
        onUpdate += _followStep;
        UpdateTutorialPositionOnScreen();
        SetGestureTrigger(tutorialType);
    }

    /// <summary>
    /// The same after <paramref name="delay"/> seconds, on the scene's shared timer: a finger touching the screen in the
    /// meantime does not cancel it, only the end of the level does (<see cref="Halt"/>).
    /// </summary>
    public void ShowAnimatedTutorialWithPositionWithDelay(TutorialType tutorialType, Transform spotTransform, float delay)
    {
        Routine? handle = null;
        handle = Timer.Schedule(delay, () =>
        {
            _sharedPendingShows.Remove(handle!);
            if (this.IsAlive()) ShowAnimatedTutorialWithPosition(tutorialType, spotTransform);
        });
        _sharedPendingShows.Add(handle);
    }

    /// <summary>After <paramref name="delay"/> seconds, shows the gesture in the middle of its parent, not pinned; a disable before then cancels it.</summary>
    public void AnimatedTutorialWithDelay(TutorialType tutorialType, float delay) =>
        SchedulePendingShow(delay, () => ShowAnimatedTutorial(tutorialType));

    /// <summary>
    /// After <paramref name="delay"/> seconds, moves the hand back and forth between two world points, each way taking
    /// <paramref name="duration"/> seconds, <paramref name="loopCount"/> times (−1: until disabled); a disable before
    /// then cancels it.
    /// </summary>
    public void ShowHandWithPositionDelay(Vector3 first, Vector3 second, float duration, float delay, int loopCount) =>
        SchedulePendingShow(delay, () => ShowHandWithPosition(first, second, duration, loopCount));

    /// <summary>Puts up the instruction text and grows it to full size with a slight overshoot.</summary>
    public void SHowTutorialText(string tutorialText)
    {
        if (_TutorialText is not null) _TutorialText.Value = tutorialText;
        if (_textObject is null) return;
        tutorialTweener.Kill();
        tutorialTweener = _textObject.Transform.TweenScale(Vector3.One, TextScaleDuration).SetEase(Ease.OutBack);
    }

    public void HideTutorialText()
    {
        tutorialTweener.Kill();
        if (_textObject is not null) _textObject.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>Hides the gesture and the hand and cancels the pending delayed show; the instruction text stays.</summary>
    public void ForceDisable()
    {
        onUpdate = null;
        tutorialObject?.SetActive(false);
        SetGestureTrigger(TutorialType.Unknown);
        Timer.Stop(this, _pendingShow);
        _pendingShow = null;
        if (_hand is not null)
        {
            _hand.Transform.LocalScale = initialHandScale;
            _hand.SetActive(false);
        }
        if (_tweener.IsActive) _tweener.Pause();
    }

    /// <summary>Stops every tutorial for good at the end of a level: nothing pending, nothing moving.</summary>
    public void Halt()
    {
        ForceDisable();
        StopAllRoutines();
        for (var i = 0; i < _sharedPendingShows.Count; i++) Timer.Stop(_sharedPendingShows[i].Host, _sharedPendingShows[i]);
        _sharedPendingShows.Clear();
        _tweener.Kill();
    }

    protected override void OnCreate()
    {
        if (!instance.IsAlive()) instance = this;
        _followStep = UpdateTutorialPositionOnScreen;
        _gestureRect = tutorialObject?.GetComponent<RectTransform>();
        _handRect = _hand?.GetComponent<RectTransform>();
        if (_hand is not null) initialHandScale = _hand.Transform.LocalScale;
    }

    protected override void OnLateUpdate() => onUpdate?.Invoke();

    protected override void OnDestroy()
    {
        _tweener.Kill();
        tutorialTweener.Kill();
        if (instance == this) instance = null;
    }

    private void SchedulePendingShow(float delay, Action show)
    {
        // Only one delayed show waits at a time, so a disable always catches it.
        Timer.Stop(this, _pendingShow);
        _pendingShow = Timer.Schedule(this, delay, show);
    }

    private void ShowAnimatedTutorial(TutorialType tutorialType)
    {
        _pendingShow = null;
        tutorialObject?.SetActive(true);
        if (_gestureRect is not null) _gestureRect.anchoredPosition = Vector2.Zero;
        else tutorialObject?.Transform.LocalPosition = Vector3.Zero;
        SetGestureTrigger(tutorialType);
    }

    private void ShowHandWithPosition(Vector3 first, Vector3 second, float duration, int loopCount)
    {
        _pendingShow = null;
        if (_tweener.IsActive) ForceDisable();
        _tweener.Kill();
        SceneObject.SetActive(true);
        if (_hand is null || Camera.Main is not { } camera) return;
        var from = camera.WorldToScreenPoint(first);
        var to = camera.WorldToScreenPoint(second);
        _hand.SetActive(true);
        if (_handRect is not null)
        {
            _handRect.anchoredPosition = AnchoredPositionAt(_handRect, from);
            _tweener = _handRect.TweenAnchoredPosition(AnchoredPositionAt(_handRect, to), duration);
        }
        else
        {
            _hand.Transform.Position = from;
            _tweener = _hand.Transform.TweenPosition(to, duration);
        }
        _tweener.SetEase(Ease.Linear).SetLoops(loopCount, LoopType.Yoyo);
        if (loopCount >= 0) _tweener.OnComplete(ForceDisable);
    }

    /// <summary>Keeps the pinned gesture over its target, so it stays on it while the cameras blend.</summary>
    private void UpdateTutorialPositionOnScreen()
    {
        if (!transformToTutorialFollow.IsAlive() || Camera.Main is not { } camera || tutorialObject is null) return;
        var screen = camera.WorldToScreenPoint(transformToTutorialFollow.Position);
        if (_gestureRect is not null) _gestureRect.anchoredPosition = AnchoredPositionAt(_gestureRect, screen);
        else tutorialObject.Transform.Position = screen;
    }

    /// <summary>The anchored position that puts <paramref name="rect"/>'s pivot on a screen point (pixels, bottom-left origin).</summary>
    private static Vector2 AnchoredPositionAt(RectTransform rect, Vector3 screen)
    {
        var canvas = rect.Canvas;
        var target = canvas is null ? new Vector2(screen.X, screen.Y) : canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        return rect.anchoredPosition + (target - rect.PivotPosition);
    }

    /// <summary>
    /// Fires the kind's trigger and clears the others, so the last kind asked for is the one that plays even when the
    /// gesture was hidden (and its animator stopped) while an older trigger was still waiting.
    /// </summary>
    private void SetGestureTrigger(TutorialType tutorialType)
    {
        if (tutorialAnimator is null) return;
        var fired = TriggerNames[(int)tutorialType];
        for (var i = 0; i < TriggerNames.Length; i++)
            if (i != (int)tutorialType) tutorialAnimator.ResetTrigger(TriggerNames[i]);
        tutorialAnimator.SetTrigger(fired);
    }
}
