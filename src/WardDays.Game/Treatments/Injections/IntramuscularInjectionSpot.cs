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
/// </summary>
public sealed class IntramuscularInjectionSpot : TaskSpot
{
    /// <summary>Screen pixels of accumulated drag, on either axis, after which the inject button is offered.</summary>
    public const float SyringeAvailableDistanceToEnableButton = 150f;

    public const string DISINFECT_TUTORIAL_TEXT = "Draw to disinfect";
    public const string AIMING_TUTORIAL_TEXT = "Drag & choose injection spot";
    public const string INJECT_TUTORIAL_TEXT = "Drag down slowly";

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

    /// <summary>The seconds a whole slow push should take; a step is slow enough if it took this divided by the steps.</summary>
    public float bestTimeMoveDownSyringe;

    /// <summary>The scored steps of the needle push and, again, of the plunger push.</summary>
    public int numOfMoveDown;

    /// <summary>Pixels of downward finger movement per frame that make a speed of 1.</summary>
    public float verticalTouchSensitivity = 700f;

    /// <summary>Caps the pushes: the needle takes at least this long, the plunger's rate is at most 1 / this per update.</summary>
    public float worseTimeMoveDownSyringe;

    private readonly TouchLoop _wipe = new(SoundCues.WipeLoop);
    private bool _isDisinfection;
    private bool _plungerHeard;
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

    public override string SpotTrigger => Consts.IntramuscularInjectionTrigger;

    /// <summary>The spot's tool set, once the spot has started.</summary>
    public ImInjectionSet? Set => _set;

    /// <summary>The reaction panel whose inject button the spot offers.</summary>
    public CharacterReactionView? Reaction => _reaction;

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
        if (_set?.syringeTool is { } syringe && _onStep is not null) syringe.onMovingDownSteps -= _onStep;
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
    }

    private static TutorialManager? Tutorial => TutorialManager.instance.IsAlive() ? TutorialManager.instance : null;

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
        if (_reaction.IsAlive())
        {
            _reaction.InjectButtonPanel(true);
            _reaction.SetInjectAction(_onAimingFinish ??= OnAimingFinish);
        }
        Tutorial?.HideTutorialText();
        CurrentTutorialMethod = null;
        ListenToFinger(null);
    }

    private void OnAimingFinish()
    {
        Syringe.DeActiveForAiming();
        if (_reaction.IsAlive()) _reaction.InjectButtonPanel(false);
        alcoholRenderer?.TweenAlpha(0f, AlcoholMarkFadeTime, BaseColor).SetDelay(AlcoholMarkFadeDelay);
        LevelScene.Phases.ChangePhaseToNext(0f);
    }

    private void StartInjecting()
    {
        Tutorial?.SHowTutorialText(INJECT_TUTORIAL_TEXT);
        CurrentTutorialMethod = _topToBottomTutorial ??= TopToButtonTutorial;
        var syringe = Syringe;
        syringe.onMovingDownSteps += _onStep ??= OnMovingDownStep;
        syringe.DeactivateConfinement();
        InjectingCameraOn();
        Timer.Schedule(this, SyringeReadyDelay, ListenToNeedlePush);
    }

    private void ListenToNeedlePush() => ListenToFinger(_onNeedlePush ??= OnNeedlePush);

    private void OnNeedlePush(Finger finger) =>
        Syringe.MoveDown(-Screen.ToReferencePixels(finger.ScreenDelta).Y / verticalTouchSensitivity, worseTimeMoveDownSyringe, numOfMoveDown);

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

    private void AimingCameraOn() => _aimingCamera?.SceneObject.SetActive(true);

    private void InjectingCameraOn() => _injectingCamera?.SceneObject.SetActive(true);

    private void SpotCamerasOff()
    {
        _aimingCamera?.SceneObject.SetActive(false);
        _injectingCamera?.SceneObject.SetActive(false);
    }
}
