using System.Numerics;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Services;
using WardDays.Game.Treatment;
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
/// What a needle into a vein of the hand or the wrist shares, the cannula and the blood test alike. The player taps the
/// skin and the doctor's hand pats it until the vein shows; rubs the dotted area with the alcohol pad until enough of
/// it is wet; and turns the needle about its insertion point until it points along a vein, then presses Inject. The
/// kinds of spot add their scores and what follows the needle's way in.
/// </summary>
public abstract class IvInjection : TaskSpot
{
    public const string FIND_VEINS_TUTORIAL_TEXT = "Tap to find veins";
    public const string DISINFECT_TUTORIAL_TEXT = "Draw to disinfect";
    public const string CANNUCLLATION_TUTORIAL_TEXT = "Aim the needle into a vein";

    /// <summary>The layers a tap's ray looks at: the vein first, then the rest of the hand.</summary>
    public const string InjectableSpotLayer = "InjectableSpot";
    public const string HandLayer = "Hand";

    /// <summary>How far a tap's ray reaches from the camera.</summary>
    public const float TapRayLength = 10f;

    public const float HandFlightTime = 0.7f;
    public const float PatTime = 0.15f;
    public const float HandDelay = 1f;
    public const float OutlineAlpha = 80f;
    public const float OutlineFadeTime = 2f;
    public const float AlcoholMarkFadeTime = 4f;

    /// <summary>The name of the colour property the vein, the outline and the mark fade by.</summary>
    public static readonly string BaseColor = Consts.VeinShaderTrigger;

    public PaintCoverageCounter? alcoholMaskToPaint;
    public float alcoholPadCameraDistance;
    public MeshRenderer? alcoholRenderer;

    /// <summary>On only while disinfecting: the contact that wets the mark under the pad.</summary>
    public SceneObject? alcoholRubber;

    /// <summary>The insertion point: the needle is brought to its position.</summary>
    public Transform? angioSpot;

    /// <summary>The needle's parent once it is in place; its up is the skin's normal, its forward a yaw of 0.</summary>
    public Transform? angioSpotFixedRotation;

    /// <summary>The needle's rotation on arrival, in degrees, relative to <see cref="angioSpotFixedRotation"/> (the patient lies as each level lays it).</summary>
    public Vector3 angioStartRotation;

    /// <summary>The wet share of the area that must be passed.</summary>
    public float disinfectLimit;

    public MeshRenderer? dottedSpot;
    public VirtualCamera? findingVeinCam;

    /// <summary>Where the doctor's hand waits over the patient's hand, and how it is turned there.</summary>
    public Transform? handSpot;

    /// <summary>The doctor's fingertip in the hand's own space: a pat brings the fingertip, not the wrist, to the tapped point.</summary>
    public Vector3 handTipOffset;

    public VirtualCamera? injectCam;
    public FingerTap? fingerTap;
    public BoxCollider? leftVeinCollider;
    public BoxCollider? rightVeinCollider;
    public float maxAngioRotate;
    public float minAngioRotate;
    public SceneObject? scarSpotObject;
    public PaintableTexture? scarSpotPaint;
    public BoxCollider? selectableCollider;
    public BoxCollider? skinCollider;
    public ParticleSystem? tapParticle;

    /// <summary>Taps on the vein that make it fully visible.</summary>
    public int tapsForAppear = 1;

    /// <summary>The vein; its colour's alpha runs from 0 (hidden) to 1 (found).</summary>
    public MeshRenderer? veinAppearance;

    public BoxCollider? veinSelectableCollider;

    /// <summary>Its colour is the blood's with the alternative colours on.</summary>
    public Material? alternativeBloodMaterial;

    private int _veinTaps;
    private bool _isVeinFound;
    private bool _isDisinfected;
    private bool _listensToTaps;
    private bool _handRestKnown;
    private Vector3 _handRest;
    private Quaternion _handRestRotation;
    private Vector3 _patDestination;
    private Vector3 _patReturn;
    private Action<Finger>? _onTap;
    private Action<float>? _onDisinfecting;
    private Action? _handArrived;
    private Action? _handPatted;
    private Action? _patDone;
    private Action? _handAway;
    private Action? _viewStep;
    private Action? _wristTurned;
    private Action<Transform>? _tapTutorial;
    private Action<Transform>? _paintingTutorial;
    private Action<Transform>? _horizontalTutorial;
    private Action? _finishAiming;
    private Action? _angioArrived;
    private CharacterAnimationHandler? _wristTurnSource;
    private Action? _onSkin;
    private Action? _onVein;
    private bool _scoresContacts;

    /// <summary>How many taps have landed on the vein.</summary>
    public int VeinTaps => _veinTaps;

    /// <summary>The vein shows in full.</summary>
    public bool IsVeinFound => _isVeinFound;

    /// <summary>The vein's alpha: each tap on it adds an equal step.</summary>
    public float VeinAlpha => tapsForAppear <= 0 ? 1f : MathF.Min(1f, _veinTaps / (float)tapsForAppear);

    /// <summary>The needle this spot aims (the cannula, the blood-test holder).</summary>
    public abstract InjectTool? Needle { get; }

    /// <summary>The level's tray's doctor's hand.</summary>
    protected SceneObject? DoctorHand => Tray?.hand;

    /// <summary>The vein starts hidden and the wet mark is counted; then the spot starts as every spot does.</summary>
    public override void InitializeSpot()
    {
        _veinTaps = 0;
        _isVeinFound = false;
        _isDisinfected = false;
        if (veinAppearance?.Material is { } vein) vein.SetColor(BaseColor, vein.GetColor(BaseColor).WithAlpha(0f));
        if (dottedSpot?.Material is { } outline) outline.SetColor(BaseColor, outline.GetColor(BaseColor).WithAlpha(0f));
        if (alcoholMaskToPaint is not null) alcoholMaskToPaint.Enabled = true;
        base.InitializeSpot();
    }

    /// <summary>Sends the doctor's hand over the patient's hand (then taps are heard), or back to its place on the tray.</summary>
    public void AwakeHand(bool isAvailable)
    {
        if (DoctorHand is not { } hand) return;
        if (!_handRestKnown)
        {
            _handRest = hand.Transform.LocalPosition;
            _handRestRotation = hand.Transform.LocalRotation;
            _handRestKnown = true;
        }
        if (isAvailable)
        {
            hand.SetActive(true);
            var target = handSpot ?? GetSpotTransform();
            hand.Transform.TweenPosition(target.Position, HandFlightTime).OnComplete(_handArrived ??= HandArrived);
            hand.Transform.TweenRotation(target.Rotation, HandFlightTime);
        }
        else
        {
            hand.Transform.TweenLocalPosition(_handRest, HandFlightTime).OnComplete(_handAway ??= HandAway);
            hand.Transform.TweenLocalRotation(_handRestRotation, HandFlightTime);
        }
    }

    /// <summary>The wet share of the area changed: past the limit the area is clean and the aim comes next.</summary>
    public void OnDisinfecting(float ratio)
    {
        if (_isDisinfected || ratio <= disinfectLimit) return;
        _isDisinfected = true;
        alcoholRenderer?.TweenAlpha(0f, AlcoholMarkFadeTime, BaseColor);
        if (dottedSpot is not null) dottedSpot.TweenAlpha(0f, OutlineFadeTime, BaseColor).OnComplete(PutOutlineAway);
        alcoholRubber?.SetActive(false);
        alcoholMaskToPaint?.RemoveListener(_onDisinfecting!);
        DisinfectingSatisfaction();
        LevelScene.Phases.ChangePhaseToNext(0f);
    }

    /// <summary>The first touch after the needle arrived: the hand goes and the idle hint stops.</summary>
    public void FinishAimingTutorial()
    {
        DisableTutorial(null!);
        CurrentTutorialMethod = null;
    }

    /// <summary>The needle is in place: the skin and veins can be met, and the skin can scar.</summary>
    public void AngiocathGetToPosition()
    {
        if (skinCollider is not null) skinCollider.Enabled = true;
        if (leftVeinCollider is not null) leftVeinCollider.Enabled = true;
        if (rightVeinCollider is not null) rightVeinCollider.Enabled = true;
        if (!GameDataManager.PlayerInfo.UseSkinScar) return;
        if (scarSpotPaint is not null) scarSpotPaint.Enabled = true;
        scarSpotObject?.SetActive(true);
    }

    /// <summary>The vein shows: no more taps, and the disinfection comes next. Kinds of spot add their score.</summary>
    public virtual void FinishFindingVein()
    {
        if (fingerTap is not null) fingerTap.Enabled = false;
        if (selectableCollider is not null) selectableCollider.Enabled = false;
        if (veinSelectableCollider is not null) veinSelectableCollider.Enabled = false;
        ListenToTaps(false);
        LevelScene.Phases.ChangePhaseToNext(0f);
    }

    /// <summary>What the clean area is worth to this kind of spot.</summary>
    protected abstract void DisinfectingSatisfaction();

    /// <summary>What a needle into the skin (every time) and into the vein are worth to this kind of spot.</summary>
    protected abstract float SkinInjectScore { get; }
    protected abstract float VeinInjectScore { get; }

    /// <summary>The spot listens as each sub-step begins, so there is nothing to subscribe here.</summary>
    protected override void HandleListeners(bool subscriptionStatus)
    {
    }

    protected override void PhaseChanged(GamePhase phase)
    {
        CurrentTutorialMethod = null;
        if (TutorialManager.instance.IsAlive()) TutorialManager.instance.ForceDisable();
        Tutorial?.HideTutorialText();
        switch (phase)
        {
            case GamePhase.FindingVeins:
                StartFindingVeins();
                break;
            case GamePhase.Disinfecting:
                StartDisinfecting();
                break;
            case GamePhase.Cannulation:
                StartCannulation();
                break;
            default:
                OtherPhase(phase);
                break;
        }
    }

    /// <summary>True while the spot's view and hand wait for a wrist to turn palm up.</summary>
    protected abstract bool WaitsForWristTurn { get; }

    /// <summary>The aim begins: this kind of spot readies its needle and its scores.</summary>
    protected abstract void StartCannulation();

    /// <summary>A phase of this kind of spot beyond the three it shares.</summary>
    protected virtual void OtherPhase(GamePhase phase)
    {
    }

    /// <summary>Turns a wrist palm up (the left, the right or both); the view and the hand come when the turn's clip ends.</summary>
    protected void TurnWrist(bool left, bool right)
    {
        if (!CharacterManager.instance.IsAlive() || CharacterManager.instance.CurrentCharacter is not { animationHandler: { } handler }) return;
        _wristTurnSource = handler;
        handler.OnRotateWristComplete += _wristTurned ??= WristTurned;
        if (left) CharacterManager.instance.LeftWristRotate();
        if (right) CharacterManager.instance.RightWristRotate();
    }

    /// <summary>Brings <paramref name="needle"/> to the insertion point, aimed off the vein, with the spot's yaw limits.</summary>
    protected void BringNeedle(InjectTool needle)
    {
        needle.minYRotate = minAngioRotate;
        needle.maxYRotate = maxAngioRotate;
        needle.inUsePosition = angioSpot?.Position ?? GetSpotTransform().Position;
        var frame = angioSpotFixedRotation?.Rotation ?? GetSpotTransform().Rotation;
        needle.inUseWorldRotation = Quaternion.Normalize(Quaternion.Concatenate(GameMath.Euler(angioStartRotation), frame));
        needle.targetBody = angioSpotFixedRotation;
        needle.onAngioGetToPosition -= _angioArrived;
        needle.onAngioGetToPosition += _angioArrived ??= AngiocathGetToPosition;
        needle.onTutorialFinishForAiming = _finishAiming ??= FinishAimingTutorial;
        needle.ActivateTool();
    }

    /// <summary>Shows the aiming instruction and its idle hint (again after a miss).</summary>
    protected void ShowAimingHelp()
    {
        Tutorial?.SHowTutorialText(CANNUCLLATION_TUTORIAL_TEXT);
        CurrentTutorialMethod = _horizontalTutorial ??= HorizontalTutorial;
    }

    /// <summary>Both of the patient's faces (on the bed and in the corner) react.</summary>
    protected static void Faces(bool pleased)
    {
        var patient = CharacterManager.instance.IsAlive() ? CharacterManager.instance.CurrentCharacter?.GetFace() : null;
        var copy = CharacterReactionHandler.instance.IsAlive() ? CharacterReactionHandler.instance.character?.GetFace() : null;
        foreach (var face in (ReadOnlySpan<CharacterFace?>)[patient, copy == patient ? null : copy])
        {
            if (!face.IsAlive()) continue;
            if (pleased) face.Satisfied();
            else face.Painful();
        }
    }

    protected static void Score(float value) => LevelScene.Satisfaction.VarySatisfaction(value);

    /// <summary>Scores the needle's contacts (true) until it is in a vein, or stops (false).</summary>
    protected void ScoreContacts(bool on)
    {
        if (Needle is not { } needle || on == _scoresContacts) return;
        _scoresContacts = on;
        _onSkin ??= OnSkin;
        _onVein ??= OnVein;
        if (on)
        {
            needle.onSkinInjection += _onSkin;
            needle.onVeinInjection += _onVein;
        }
        else
        {
            needle.onSkinInjection -= _onSkin;
            needle.onVeinInjection -= _onVein;
        }
    }

    /// <summary>A turned wrist turns back and the patient lies as before.</summary>
    protected static void TurnWristBack()
    {
        if (CharacterManager.instance.IsAlive() && CharacterManager.instance.CurrentCharacter is { animationHandler: { } handler }) handler.WristRotateTaskFinish();
    }

    protected static TutorialManager? Tutorial => TutorialManager.instance.IsAlive() ? TutorialManager.instance : null;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ListenToTaps(false);
        if (_wristTurnSource.IsAlive() && _wristTurned is not null) _wristTurnSource.OnRotateWristComplete -= _wristTurned;
    }

    protected abstract AlcoholicPadTool? Pad { get; }

    /// <summary>Every miss hurts and scores again; the needle comes back out and the player aims again, with the hint.</summary>
    private void OnSkin()
    {
        Faces(pleased: false);
        Score(SkinInjectScore);
        ShowAimingHelp();
    }

    private void OnVein()
    {
        Faces(pleased: true);
        Score(VeinInjectScore);
        ScoreContacts(false);
        Tutorial?.HideTutorialText();
        CurrentTutorialMethod = null;
    }

    private void StartFindingVeins()
    {
        Tutorial?.SHowTutorialText(FIND_VEINS_TUTORIAL_TEXT);
        if (!WaitsForWristTurn) FindingVeinViewStep();
        CurrentTutorialMethod = _tapTutorial ??= TapTutorial;
    }

    private void WristTurned()
    {
        if (_wristTurnSource.IsAlive()) _wristTurnSource.OnRotateWristComplete -= _wristTurned;
        _wristTurnSource = null;
        FindingVeinViewStep();
    }

    private void FindingVeinViewStep()
    {
        findingVeinCam?.SceneObject.SetActive(true);
        Timer.Schedule(this, HandDelay, _viewStep ??= AwakeHandForTaps);
        if (fingerTap is not null) fingerTap.Enabled = true;
    }

    private void AwakeHandForTaps() => AwakeHand(true);

    private void HandArrived()
    {
        if (_isVeinFound) return;
        ListenToTaps(true);
        if (selectableCollider is not null) selectableCollider.Enabled = true;
    }

    private void HandAway() => DoctorHand?.SetActive(false);

    private void OnFingerTap(Finger finger)
    {
        ListenToTaps(false);
        var camera = CameraManager.instance.IsAlive() && CameraManager.instance.mainCamera is { } main ? main : Camera.Main;
        if (camera is null)
        {
            ListenToTaps(true);
            return;
        }
        var ray = camera.ScreenPointToRay(finger.ScreenPosition);
        if (Physics.Raycast(ray, out var hit, TapRayLength, PhysicsLayers.GetMask(InjectableSpotLayer)))
        {
            _patDestination = hit.Point;
            ColourVein();
        }
        else if (Physics.Raycast(ray, out hit, TapRayLength, PhysicsLayers.GetMask(HandLayer))) _patDestination = hit.Point;
        else
        {
            ListenToTaps(true);
            return;
        }
        Pat();
    }

    /// <summary>
    /// Each tap on the vein makes it a step more visible. The taps are counted as a whole number, so the vein is found
    /// on exactly the last tap whatever their count, and the hand goes back on that same tap.
    /// </summary>
    private void ColourVein()
    {
        if (_isVeinFound) return;
        _veinTaps++;
        if (veinAppearance?.Material is { } vein) vein.SetColor(BaseColor, vein.GetColor(BaseColor).WithAlpha(VeinAlpha));
        if (_veinTaps < tapsForAppear) return;
        _isVeinFound = true;
        FinishFindingVein();
    }

    private void Pat()
    {
        if (DoctorHand is not { } hand)
        {
            PatDone();
            return;
        }
        _patReturn = hand.Transform.Position;
        var fingertip = Vector3.Transform(handTipOffset * hand.Transform.LossyScale, hand.Transform.Rotation);
        hand.Transform.TweenPosition(_patDestination - fingertip, PatTime).OnComplete(_handPatted ??= HandPatted);
    }

    private void HandPatted()
    {
        if (tapParticle is not null)
        {
            tapParticle.Transform.Position = _patDestination;
            tapParticle.Play();
        }
        if (DoctorHand is { } hand) hand.Transform.TweenPosition(_patReturn, PatTime).OnComplete(_patDone ??= PatDone);
        else PatDone();
    }

    private void PatDone()
    {
        if (_isVeinFound) AwakeHand(false);
        else ListenToTaps(true);
    }

    private void StartDisinfecting()
    {
        CurrentTutorialMethod = _paintingTutorial ??= PaintingTutorial;
        Tutorial?.SHowTutorialText(DISINFECT_TUTORIAL_TEXT);
        var pad = Pad;
        pad?.CameraDistanceHandler(alcoholPadCameraDistance);
        injectCam?.SceneObject.SetActive(true);
        findingVeinCam?.SceneObject.SetActive(false);
        if (dottedSpot is not null)
        {
            dottedSpot.SceneObject.SetActive(true);
            dottedSpot.TweenAlpha(OutlineAlpha, OutlineFadeTime, BaseColor);
        }
        alcoholRubber?.SetActive(true);
        pad?.ActivateTool();
        alcoholMaskToPaint?.AddListener(_onDisinfecting ??= OnDisinfecting);
    }

    private void PutOutlineAway()
    {
        if (dottedSpot is null) return;
        dottedSpot.SceneObject.SetActive(false);
        dottedSpot.Material?.SetFloat(BaseColor, OutlineAlpha);
    }

    private void ListenToTaps(bool listen)
    {
        if (fingerTap is null || listen == _listensToTaps) return;
        _listensToTaps = listen;
        _onTap ??= OnFingerTap;
        if (listen) fingerTap.Tapped += _onTap;
        else fingerTap.Tapped -= _onTap;
    }
}
