using System.Numerics;
using WardDays.Game.GameFlow;
using WardDays.Game.Services;
using WardDays.Game.Treatment;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Cameras;
using WardDays.Platform.Input;
using WardDays.Platform.Painting;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;
using WardDays.Platform.Tweens;

namespace WardDays.Game.Treatments.Injections;

/// <summary>
/// An injection into the hip. The patient rolls onto the belly and the clothes slide aside; the player rubs the marked
/// area with the alcohol pad until more than half of it is wet, drags the syringe over the hip and confirms the place
/// with the inject button, pushes the needle in by dragging down slowly, and keeps dragging down until the syringe is
/// empty. The wetting, the place of the needle's first touch and the pace of every step of both pushes are scored.
/// The inject button is there only while the needle stands over bare skin, and a push gauge shows how far each push
/// has come and whether the finger is slow enough; a needle that somehow misses the patient stops and is aimed again.
/// </summary>
public sealed class IntramuscularInjectionSpot : TaskSpot
{
    /// <summary>Screen pixels of accumulated drag, on either axis, after which the inject button is offered.</summary>
    public const float SyringeAvailableDistanceToEnableButton = 150f;

    public const string DISINFECT_TUTORIAL_TEXT = "Draw to disinfect";
    public const string AIMING_TUTORIAL_TEXT = "Drag & choose injection spot";
    public const string INJECT_TUTORIAL_TEXT = "Drag down slowly";

    /// <summary>The push gauge's names for the two pushes.</summary>
    public const string NeedleGaugeTitle = "Needle";
    public const string PlungerGaugeTitle = "Medicine";

    /// <summary>More of the area than this must be wet for the disinfection to count.</summary>
    public const float DisinfectedRatio = 0.5f;

    /// <summary>A needle touching down within this distance of the outline's middle is placed right.</summary>
    public const float FullAimDistance = 0.055f;

    /// <summary>Within this distance it is half right; farther out it is wrong.</summary>
    public const float HalfAimDistance = 0.08f;

    /// <summary>The opacity the dotted outline fades to, and is left at for the next time it is shown.</summary>
    public const float SpotLineAlpha = 80f;

    public const float ClothesSlideTime = 1f;
    public const float ShirtSlideDelay = 1f;
    public const float ClothesReturnTime = 2f;
    public const float PadReturnDelay = 0.6f;
    public const float PadAwayDelay = 0.5f;
    public const float SpotLineFadeInTime = 2f;
    public const float SpotLineFadeOutTime = 2f;
    public const float SpotLineFadeOutDelay = 2f;
    public const float AlcoholMarkFadeTime = 3f;
    public const float AlcoholMarkFadeDelay = 2f;

    /// <summary>Seconds between a sub-step's start and the syringe answering the finger.</summary>
    public const float SyringeReadyDelay = 1f;

    /// <summary>Seconds a needle that missed the patient takes to rise back to where it is aimed.</summary>
    public const float MissedLiftTime = 0.5f;

    /// <summary>Seconds over which the push gauge's pace follows the finger, so one quick frame does not flash it red.</summary>
    public const float PaceSmoothing = 0.2f;

    /// <summary>The camera rig's trigger for the view of the patient at the end of the treatment.</summary>
    public const string CameraFinishTrigger = "Finish";

    /// <summary>The name of the material property the outline and the alcohol mark fade by.</summary>
    public static readonly string BaseColor = Material.BaseColorProperty;

    public static readonly string MissedWeightMessage = "<color=blue>  IntramuscularInjectionSpot missed a sub task satisfaction weight </color>";

    /// <summary>Close view of the hip for disinfecting and aiming.</summary>
    public VirtualCamera? _aimingCamera;

    /// <summary>View for pushing the needle and the plunger.</summary>
    public VirtualCamera? _injectingCamera;

    /// <summary>The part of the hip inside which the syringe stays while aiming.</summary>
    public Collider? _keepInsideCollider;

    /// <summary>The trousers; blend shape 0 slides them aside (0 worn, 100 aside).</summary>
    public SkinnedMeshRenderer? _pants;

    public SkinnedMeshRenderer? _shirt;

    /// <summary>What each sub-step is worth.</summary>
    public List<SatisfactionWeights> _weights = [];

    /// <summary>On only while the area is being disinfected.</summary>
    public SceneObject? alcoholicPad;

    /// <summary>The ratio of the disinfection area the pad has wet.</summary>
    public PaintCoverageCounter? alcoholMaskToPaint;

    /// <summary>The height the pad rubs at while disinfecting.</summary>
    public float alcoholPadCameraDistance;

    /// <summary>The wet alcohol mark on the skin.</summary>
    public MeshRenderer? alcoholRenderer;

    /// <summary>The dotted outline of the injection area; its position is the ideal place for the needle.</summary>
    public MeshRenderer? alcoholSpotLine;

    /// <summary>The patient's skin at the hip, which the needle must stand over, bare, to be pushed in.</summary>
    public MeshRenderer? skin;

    /// <summary>The seconds a whole slow push should take; a step is slow enough if it took this divided by the steps.</summary>
    public float bestTimeMoveDownSyringe;

    /// <summary>The scored steps of the needle push and, again, of the plunger push.</summary>
    public int numOfMoveDown;

    /// <summary>Pixels of downward finger movement per frame that make a speed of 1.</summary>
    public float verticalTouchSensitivity = 700f;

    /// <summary>Caps the pushes: the needle takes at least this long, the plunger's rate is at most 1 / this per update.</summary>
    public float worseTimeMoveDownSyringe;

    private readonly TouchLoop _wipe = new(SoundCues.WipeLoop);
    private readonly NeedleLanding _landing = new();
    private bool _isDisinfection;
    private bool _plungerHeard;
    private bool _aiming;
    private bool _aimed;
    private bool _injectOffered;
    private bool _reaiming;
    private bool _pushing;
    private float _expectedApproach;
    private float _pace;
    private int _pacedFrame = -1;
    private Vector3 _syringeMovedDistance;
    private ImInjectionSet? _set;
    private CharacterReactionView? _reaction;

    private Action<float>? _onDisinfecting;
    private Action<Finger>? _onAiming;
    private Action<Finger>? _onNeedlePush;
    private Action<Finger>? _onPlungerPush;
    private Action<Vector3>? _onNeedleTip;
    private Action? _onNeedleIn;
    private Action<float>? _onStep;
    private Action? _onAimingFinish;
    private Action? _onPlungerDone;
    private Action? _finishAfterWithdrawal;
    private Action<Transform>? _paintingTutorial;
    private Action<Transform>? _infinityTutorial;
    private Action<Transform>? _topToBottomTutorial;
    private Action<Finger>? _listened;
    private Action? _onNeedleMissed;
    private Action? _onLifted;

    public override string SpotTrigger => Consts.IntramuscularInjectionTrigger;

    /// <summary>The spot's tool set, once the spot has started.</summary>
    public ImInjectionSet? Set => _set;

    /// <summary>The reaction panel whose inject button the spot offers.</summary>
    public CharacterReactionView? Reaction => _reaction;

    /// <summary>Where the needle would go in now, while the player aims.</summary>
    public NeedleLanding Landing => _landing;

    /// <summary>The player is choosing where to inject (also again, after a needle that missed).</summary>
    public bool IsAiming => _aiming;

    /// <summary>The needle is over the patient, aimed or on its way down, and has not touched the skin yet.</summary>
    public bool NeedleHovering => (_aiming || _pushing) && _set?.syringeTool is { HasTouchedSkin: false, needleCollider.Enabled: true, MedicineLeft: > 0f };

    /// <summary>
    /// The fastest finger, in reference pixels a second, at which every step of the needle push still scores: the
    /// needle's way into the skin over the slow push's time, at the push's sensitivity.
    /// </summary>
    public float GoodNeedlePace => Set?.syringeTool is { } syringe && bestTimeMoveDownSyringe > 0f
        ? syringe.DepthPastContact / bestTimeMoveDownSyringe * verticalTouchSensitivity * FingerRate.ReferenceFrameRate
        : float.PositiveInfinity;

    /// <summary>The fastest finger at which every step of the plunger push still scores.</summary>
    public float GoodPlungerPace => bestTimeMoveDownSyringe > 0f ? verticalTouchSensitivity / (bestTimeMoveDownSyringe * SyringeTool.MedicinePerRate) : float.PositiveInfinity;

    /// <summary>
    /// What a sub-step done with <paramref name="quality"/> (0 to 1) is worth, in task shares: the maximum weight for
    /// full quality, the minimum for none, and in between the difference of the two scaled by the quality.
    /// </summary>
    public float CalculateTaskSatisfaction(float quality, SubTaskName type)
    {
        var weights = FindWeights(type) ?? throw new InvalidOperationException(MissedWeightMessage);
        if (quality >= 1f) return weights.maxWeight / 10f;
        if (quality <= 0f) return weights.minWeight / 10f;
        return (weights.maxWeight - weights.minWeight) / 10f * quality;
    }

    /// <summary>
    /// How well a needle that first touched the skin <paramref name="distance"/> from the outline's middle was placed:
    /// 1 up to <see cref="FullAimDistance"/>, 0.5 up to <see cref="HalfAimDistance"/>, 0 beyond.
    /// </summary>
    public static float AimingQuality(float distance) => distance <= FullAimDistance ? 1f : distance <= HalfAimDistance ? 0.5f : 0f;

    /// <summary>The clothes come back, the patient rolls onto the back, and the spot finishes <paramref name="delay"/> seconds later.</summary>
    public override void FinishSpotWithDelay(float delay)
    {
        if (CameraManager.instance.IsAlive()) CameraManager.instance.SetAnimatorTrigger(CameraFinishTrigger);
        SpotCamerasOff();
        if (_shirt is not null)
        {
            _shirt.SetBlendShapeWeight(0, 100f);
            _shirt.TweenBlendShape(0, 0f, ClothesReturnTime);
        }
        if (_pants is not null)
        {
            _pants.SetBlendShapeWeight(0, 100f);
            _pants.TweenBlendShape(0, 0f, ClothesReturnTime).OnComplete(RollBack);
        }
        else RollBack();
        base.FinishSpotWithDelay(delay);
    }

    /// <summary>
    /// Moves the phase on and finishes; the spot stops scoring the syringe's steps, so a second injection later in the
    /// visit, with the same syringe, scores only on its own spot.
    /// </summary>
    public override void FinishSpot()
    {
        LevelScene.Phases.ChangePhaseToNext(0f);
        if (_set?.syringeTool is { } syringe)
        {
            if (_onStep is not null) syringe.onMovingDownSteps -= _onStep;
            if (_onNeedleMissed is not null) syringe.NeedleMissed -= _onNeedleMissed;
        }
        base.FinishSpot();
    }

    protected override void FillSet() =>
        _set = toolSet as ImInjectionSet
            ?? throw new InvalidOperationException($"The injection spot on {SceneObject.Path} needs an {nameof(ImInjectionSet)}, and its task gave it {toolSet?.GetType().Name ?? "none"}.");

    /// <summary>The spot listens to what it needs as each sub-step begins, so there is nothing to subscribe here.</summary>
    protected override void HandleListeners(bool subscriptionStatus)
    {
    }

    protected override void StartSpotOperation()
    {
        if (_shirt is not null)
        {
            _shirt.SetBlendShapeWeight(0, 0f);
            _shirt.TweenBlendShape(0, 100f, ClothesSlideTime).SetDelay(ShirtSlideDelay);
        }
        if (_pants is not null)
        {
            _pants.SetBlendShapeWeight(0, 0f);
            _pants.TweenBlendShape(0, 100f, ClothesSlideTime);
        }
        if (CharacterManager.instance.IsAlive()) CharacterManager.instance.RollOver();
        _reaction = ViewLookup.TryFindViewWithCategoryAndName(UICategoryName.InGame, UIViewName.AvatarReaction, out var views)
            ? views[0].GetComponent<CharacterReactionView>()
            : null;
        alcoholSpotLine?.Material?.SetFloat(BaseColor, 0f);
        if (alcoholMaskToPaint is not null) alcoholMaskToPaint.Enabled = true;
        _landing.Use(skin, _pants, _shirt);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (NeedleHovering) RefreshLanding(Syringe);
        if (_aiming) UpdateAim();
        if (_pushing) UpdateGauge();
    }

    protected override void PhaseChanged(GamePhase phase)
    {
        SpotCamerasOff();
        CurrentTutorialMethod = null;
        Tutorial?.HideTutorialText();
        switch (phase)
        {
            case GamePhase.DisinfectionInjectionSpotHip:
                StartDisinfecting();
                break;
            case GamePhase.AimingSyringe:
                StartAiming();
                break;
            case GamePhase.InjectingHip:
                StartInjecting();
                break;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ListenToFinger(null);
        _wipe.Stop();
        if (_pushing) Gauge?.Hide();
    }

    private static TutorialManager? Tutorial => TutorialManager.instance.IsAlive() ? TutorialManager.instance : null;

    private static PushGauge? Gauge => PushGauge.instance.IsAlive() ? PushGauge.instance : null;

    private AlcoholicPadTool Pad => _set?.alcoholicPad ?? throw new InvalidOperationException($"The {nameof(ImInjectionSet)} of {SceneObject.Path} has no alcohol pad.");

    private SyringeTool Syringe => _set?.syringeTool ?? throw new InvalidOperationException($"The {nameof(ImInjectionSet)} of {SceneObject.Path} has no syringe.");

    private void StartDisinfecting()
    {
        Tutorial?.SHowTutorialText(DISINFECT_TUTORIAL_TEXT);
        CurrentTutorialMethod = _paintingTutorial ??= PaintingTutorial;
        var pad = Pad;
        pad.ActivateTool();
        pad.CameraDistanceHandler(alcoholPadCameraDistance);
        Timer.Schedule(this, PadReturnDelay, AimingCameraOn);
        alcoholicPad?.SetActive(true);
        // The pad set off at the height it had; sent again, it comes down to the skin.
        Timer.Schedule(this, PadReturnDelay, pad.ActivateTool);
        if (alcoholSpotLine is not null)
        {
            alcoholSpotLine.SceneObject.SetActive(true);
            alcoholSpotLine.TweenAlpha(SpotLineAlpha, SpotLineFadeInTime, BaseColor);
        }
        alcoholMaskToPaint?.AddListener(_onDisinfecting ??= OnDisinfecting);
        _wipe.Listen();
    }

    private void OnDisinfecting(float ratio)
    {
        if (_isDisinfection || ratio <= DisinfectedRatio) return;
        _isDisinfection = true;
        _wipe.Stop();
        Score(CalculateTaskSatisfaction(1f, SubTaskName.Disinfecting));
        alcoholicPad?.SetActive(false);
        alcoholMaskToPaint?.RemoveListener(_onDisinfecting!);
        LevelScene.Phases.ChangePhaseToNext(0f);
        Timer.Schedule(this, PadAwayDelay, Pad.InactivateTool);
    }

    private void StartAiming()
    {
        Tutorial?.SHowTutorialText(AIMING_TUTORIAL_TEXT);
        CurrentTutorialMethod = _infinityTutorial ??= InfinityTutorial;
        ListenToFinger(_onAiming ??= OnAimingStep);
        var syringe = Syringe;
        syringe.onNeedleTipTrig += _onNeedleTip ??= OnNeedleTip;
        syringe.onNeedleMiddleTrig += _onNeedleIn ??= OnNeedleIn;
        syringe.NeedleMissed += _onNeedleMissed ??= OnNeedleMissed;
        _aiming = true;
        AimingCameraOn();
        alcoholicPad?.SetActive(false);
        Timer.Schedule(this, SyringeReadyDelay, syringe.ActiveForAiming);
        Pad.InactivateTool();
        syringe.ActivateTool();
        syringe.ActivateConfinement(_keepInsideCollider);
    }

    private void OnAimingStep(Finger finger)
    {
        var moved = Screen.ToReferencePixels(finger.ScreenDelta);
        _syringeMovedDistance.X += moved.X;
        _syringeMovedDistance.Y += moved.Y;
        if (MathF.Abs(_syringeMovedDistance.X) < SyringeAvailableDistanceToEnableButton && MathF.Abs(_syringeMovedDistance.Y) < SyringeAvailableDistanceToEnableButton) return;
        _aimed = true;
        // The instruction stays up until the inject button takes its place, which it does only over bare skin: a drag
        // that ends over the trousers must still say what to do.
        CurrentTutorialMethod = null;
        ListenToFinger(null);
        UpdateAim();
    }

    /// <summary>
    /// Every frame of the aim: where the needle would land, and the inject button offered once the player has dragged
    /// far enough, and only while the syringe has settled and its needle stands over bare skin (not the trousers, not
    /// off the hip). Taken back, the button leaves the instruction up again.
    /// </summary>
    private void UpdateAim()
    {
        var syringe = Syringe;
        var offer = _aimed && syringe.IsReadyToAim && _landing.Found && _landing.OnBareSkin;
        if (offer == _injectOffered) return;
        _injectOffered = offer;
        if (!_reaction.IsAlive()) return;
        if (offer)
        {
            _reaction.InjectButtonPanel(true);
            _reaction.SetInjectAction(_onAimingFinish ??= OnAimingFinish);
        }
        else
        {
            _reaction.InjectButtonPanel(false);
            Tutorial?.SHowTutorialText(AIMING_TUTORIAL_TEXT);
        }
    }

    private void RefreshLanding(SyringeTool syringe) => _landing.Update(syringe.NeedleTip);

    private void OnAimingFinish()
    {
        var syringe = Syringe;
        RefreshLanding(syringe);
        // A press that arrives as the needle leaves the skin does nothing: only a needle over bare skin goes in.
        if (!_aiming || !syringe.IsReadyToAim || !_landing.Found || !_landing.OnBareSkin) return;
        _aiming = false;
        _injectOffered = false;
        // The push has begun: the needle stays over the skin, and its dot with it, while the view turns to the push.
        _pushing = true;
        _expectedApproach = syringe.NeedleTip.Y - _landing.Point.Y;
        syringe.DeActiveForAiming();
        if (_reaction.IsAlive()) _reaction.InjectButtonPanel(false);
        if (_reaiming)
        {
            _reaiming = false;
            syringe.DeactivateConfinement();
            BeginNeedlePush();
            return;
        }
        alcoholRenderer?.TweenAlpha(0f, AlcoholMarkFadeTime, BaseColor).SetDelay(AlcoholMarkFadeDelay);
        LevelScene.Phases.ChangePhaseToNext(0f);
    }

    private void StartInjecting()
    {
        var syringe = Syringe;
        syringe.onMovingDownSteps += _onStep ??= OnMovingDownStep;
        syringe.DeactivateConfinement();
        BeginNeedlePush();
    }

    /// <summary>The needle push: the injecting view, the instruction, the gauge, and a second later the finger moves the needle.</summary>
    private void BeginNeedlePush()
    {
        AimingCameraOff();
        InjectingCameraOn();
        Tutorial?.SHowTutorialText(INJECT_TUTORIAL_TEXT);
        CurrentTutorialMethod = _topToBottomTutorial ??= TopToButtonTutorial;
        _pushing = true;
        Gauge?.Show(NeedleGaugeTitle);
        Timer.Schedule(this, SyringeReadyDelay, ListenToNeedlePush);
    }

    private void ListenToNeedlePush()
    {
        if (!_pushing || _aiming) return;
        ListenToFinger(_onNeedlePush ??= OnNeedlePush);
    }

    /// <summary>
    /// The needle follows the finger's speed, read as the movement of one reference frame, so a drag moves it as far at
    /// 30 frames a second as at 144.
    /// </summary>
    private void OnNeedlePush(Finger finger)
    {
        FollowPace(finger);
        Syringe.MoveDown(-FingerRate.PerReferenceFrame(finger.ScreenDelta).Y / verticalTouchSensitivity, worseTimeMoveDownSyringe, numOfMoveDown);
    }

    /// <summary>
    /// The push went as deep as a needle over the hip could go and met no skin: the push stops, the syringe rises back
    /// to where it was aimed, and the player aims again; the inject button then starts the push anew.
    /// </summary>
    private void OnNeedleMissed()
    {
        var syringe = Syringe;
        ListenToFinger(null);
        _pushing = false;
        Gauge?.Hide();
        Tutorial?.HideTutorialText();
        CurrentTutorialMethod = null;
        var position = syringe.Transform.Position;
        position.Y = syringe.PushStartHeight;
        syringe.Transform.TweenPosition(position, MissedLiftTime).OnComplete(_onLifted ??= AimAgain);
    }

    private void AimAgain()
    {
        var syringe = Syringe;
        _reaiming = true;
        _aiming = true;
        _injectOffered = false;
        InjectingCameraOff();
        AimingCameraOn();
        Tutorial?.SHowTutorialText(AIMING_TUTORIAL_TEXT);
        CurrentTutorialMethod = _infinityTutorial ??= InfinityTutorial;
        syringe.ActiveForAiming();
        syringe.ActivateConfinement(_keepInsideCollider);
    }

    /// <summary>Only the first touch of the needle counts: how far it landed from the middle of the outline.</summary>
    private void OnNeedleTip(Vector3 point)
    {
        Syringe.onNeedleTipTrig -= _onNeedleTip;
        var ideal = alcoholSpotLine is not null ? alcoholSpotLine.Transform.Position : GetSpotTransform().Position;
        var distance = Vector3.Distance(ideal, point);
        Score(CalculateTaskSatisfaction(AimingQuality(distance), SubTaskName.Aiming));
    }

    private void OnMovingDownStep(float time) =>
        Score(CalculateTaskSatisfaction(time >= bestTimeMoveDownSyringe / numOfMoveDown ? 1f : 0f, SubTaskName.injecting));

    /// <summary>The needle is in: the outline and the mark go, the patient is pleased, and the finger now presses the plunger.</summary>
    private void OnNeedleIn()
    {
        Sound.Play(SoundCues.NeedleIn);
        if (alcoholSpotLine is not null)
            alcoholSpotLine.TweenAlpha(0f, SpotLineFadeOutTime, BaseColor).SetDelay(SpotLineFadeOutDelay).OnComplete(PutMarksAway);
        else PutMarksAway();
        if (_onDisinfecting is not null) alcoholMaskToPaint?.RemoveListener(_onDisinfecting);
        ListenToFinger(_onPlungerPush ??= OnPlungerPush);
        Gauge?.Show(PlungerGaugeTitle);
        if (CharacterReactionHandler.instance.IsAlive()) CharacterReactionHandler.instance.character?.GetFace()?.Reaction(true);
        Syringe.onNeedleMiddleTrig -= _onNeedleIn;
    }

    private void PutMarksAway()
    {
        if (alcoholSpotLine is not null)
        {
            alcoholSpotLine.SceneObject.SetActive(false);
            alcoholSpotLine.Material?.SetFloat(BaseColor, SpotLineAlpha);
        }
        alcoholRenderer?.SceneObject.SetActive(false);
    }

    /// <summary>The finger drags the plunger home; its squeeze is heard once, as it starts to move.</summary>
    private void OnPlungerPush(Finger finger)
    {
        FollowPace(finger);
        var push = GameMath.Clamp01(-Screen.ToReferencePixels(finger.ScreenDelta).Y / verticalTouchSensitivity);
        if (push > 0f && !_plungerHeard)
        {
            _plungerHeard = true;
            Sound.Play(SoundCues.Plunger);
        }
        Syringe.InjectionAnimation(push, worseTimeMoveDownSyringe, numOfMoveDown, _onPlungerDone ??= OnPlungerDone, _finishAfterWithdrawal ??= FinishAfterWithdrawal);
    }

    /// <summary>The syringe is empty: nothing is left to do while the patient rolls back, so no hint stays up or comes back.</summary>
    private void OnPlungerDone()
    {
        ListenToFinger(null);
        _pushing = false;
        Gauge?.Hide();
        Tutorial?.HideTutorialText();
        CurrentTutorialMethod = null;
        if (alcoholMaskToPaint is not null) alcoholMaskToPaint.Enabled = false;
    }

    private void FinishAfterWithdrawal() => FinishSpotWithDelay(2f);

    private void RollBack()
    {
        if (CharacterManager.instance.IsAlive()) CharacterManager.instance.RollOverFinish();
    }

    private static void Score(float value) => LevelScene.Satisfaction.VarySatisfaction(value);

    private SatisfactionWeights? FindWeights(SubTaskName type)
    {
        foreach (var weights in _weights)
            if (weights is not null && weights.type == type) return weights;
        return null;
    }

    /// <summary>The one finger-update listener of the current sub-step (none: <paramref name="listener"/> null).</summary>
    private void ListenToFinger(Action<Finger>? listener)
    {
        if (_listened is not null && GameHost.CurrentOrNull is not null) Touch.FingerUpdate -= _listened;
        _listened = listener;
        if (listener is not null) Touch.FingerUpdate += listener;
    }

    /// <summary>Follows the finger's downward speed (reference pixels a second) for the push gauge, smoothed.</summary>
    private void FollowPace(Finger finger)
    {
        var speed = MathF.Max(0f, -FingerRate.Velocity(finger.ScreenDelta).Y);
        var blend = 1f - MathF.Exp(-Time.UnscaledDeltaTime / PaceSmoothing);
        _pace += (speed - _pace) * blend;
        _pacedFrame = Time.FrameCount;
    }

    /// <summary>The gauge shows the push under way: the needle's way to its depth, then the medicine gone; and the finger's pace.</summary>
    private void UpdateGauge()
    {
        if (Gauge is not { } gauge) return;
        var syringe = Syringe;
        // No finger movement this frame: the pace settles back towards still.
        if (_pacedFrame != Time.FrameCount) _pace *= MathF.Exp(-Time.UnscaledDeltaTime / PaceSmoothing);
        float progress;
        float goodPace;
        if (_listened == _onPlungerPush)
        {
            progress = 1f - syringe.MedicineLeft;
            goodPace = GoodPlungerPace;
        }
        else
        {
            progress = NeedleProgress(syringe);
            goodPace = GoodNeedlePace;
        }
        gauge.SetProgress(progress);
        gauge.SetPace(_pace < 1f ? 0f : _pace / goodPace);
    }

    /// <summary>How far the needle has come on its way: down to the skin, then to its depth.</summary>
    private float NeedleProgress(SyringeTool syringe)
    {
        var start = syringe.PushStartHeight;
        if (float.IsNaN(start)) return 0f;
        var travelled = start - syringe.Transform.Position.Y;
        var total = syringe.HasTouchedSkin ? start - syringe.FirstNeedleTrigHeight + syringe.NeedleInitialDelta : _expectedApproach + syringe.DepthPastContact;
        return total > 0f ? travelled / total : 0f;
    }

    private void AimingCameraOn() => _aimingCamera?.SceneObject.SetActive(true);

    private void AimingCameraOff() => _aimingCamera?.SceneObject.SetActive(false);

    private void InjectingCameraOn() => _injectingCamera?.SceneObject.SetActive(true);

    private void InjectingCameraOff() => _injectingCamera?.SceneObject.SetActive(false);

    private void SpotCamerasOff()
    {
        _aimingCamera?.SceneObject.SetActive(false);
        _injectingCamera?.SceneObject.SetActive(false);
    }
}
