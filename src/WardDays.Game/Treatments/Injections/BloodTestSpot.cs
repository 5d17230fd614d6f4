using System.Numerics;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Cameras;
using WardDays.Platform.Input;
using WardDays.Platform.Rendering;
using WardDays.Platform.Tweens;

namespace WardDays.Game.Treatments.Injections;

/// <summary>
/// A blood test at the inner wrist. The wrist turns palm up; the player finds the vein, disinfects and aims the needle
/// holder into a vein as for a cannula. Then the level's test tubes come one by one: while the finger is held the tube
/// is pushed onto the holder and fills; lifting the finger pulls it off. A tube let go between 60 % and 80 % full
/// scores best, fuller scores less, and under 60 % it waits to be filled further. When every tube is back in the rack
/// the holder is drawn out, the wrist turns back and the spot finishes.
/// </summary>
public sealed class BloodTestSpot : IvInjection
{
    public const string INSERT_GLASS_TUTORIAL_TEXT = "Tap & hold to fill tubes";

    /// <summary>A tube let go at this fill or more is done; up to <see cref="OnLimitMax"/> it is filled just right.</summary>
    public const double OnLimitMin = 0.6;
    public const double OnLimitMax = 0.8;

    public const float PressedFieldOfView = 28f;
    public const float FieldOfView = 40f;
    public const float FieldOfViewTime = 1f;
    public const float TubeToHolderTime = 1f;
    public const float PlugTime = 0.5f;
    public const float TubeToRackTime = 1f;
    public const float TubeTurnToRackTime = 2f;
    public const float HolderOutTime = 2f;
    public const float HolderHomeTime = 1f;
    public const float FinishDelay = 3f;

    public VirtualCamera? insertGlassCam;
    public float findingVeinSatisfaction;
    public float disinfectionSatisfaction;
    public float veinInjectSatisfaction;
    public float skinInjectSatisfaction;
    public float getBloodOnLimitSatisfaction;
    public float getBloodOverLimitSatisfaction;
    public Material? alternativeTubeBloodMaterial;

    /// <summary>Which forearm the spot is on: that wrist turns palm up so its vein faces the view.</summary>
    public bool isLeftArm;

    private readonly List<TestTubeTool> _testTubeTools = [];
    private Tween _bloodTestMove;
    private Tween _bloodTestTurn;
    private Vector3 _initSyringePosition;
    private Quaternion _initSyringeRotation;
    private Vector3 _initTubePosition;
    private Quaternion _initTubeRotation;
    private Tween _insertCamFovChange;
    private BloodTestSet? _set;
    private int _tubeNumbers;
    private bool _plugListening;
    private bool _fillListening;
    private bool _popListening;
    private Action<Finger>? _plug;
    private Action<Finger>? _unplug;
    private Action<Finger>? _fill;
    private Action? _plugged;
    private Action? _tubeReady;
    private Action? _tubeHome;
    private Action? _onPlaced;
    private Action? _holderOut;
    private Action? _holderHome;
    private Action<Transform>? _holdingTutorial;

    public override string SpotTrigger => Consts.BloodTestTrigger;

    public BloodTestSet? Set => _set;

    public override InjectTool? Needle => _set?.bloodTestTool;

    /// <summary>The tubes still to fill, in rack order; the first is the current one.</summary>
    public IReadOnlyList<TestTubeTool> TubesToFill => _testTubeTools;

    /// <summary>How many tubes this level fills.</summary>
    public int TubeNumbers => _tubeNumbers;

    /// <summary>The wrist places face the bed while the patient lies, so the wrist turns palm up as for a cannula.</summary>
    protected override bool WaitsForWristTurn => true;

    protected override float SkinInjectScore => skinInjectSatisfaction;

    protected override float VeinInjectScore => veinInjectSatisfaction;

    protected override AlcoholicPadTool? Pad => _set?.alcoholicPad;

    /// <summary>
    /// What a tube let go at <paramref name="fill"/> is worth, before it is shared among the level's tubes. The limits
    /// are compared in double precision, so a fill of exactly 0.8f (0.80000001) is over the limit.
    /// </summary>
    public float TubeValue(float fill) =>
        (double)fill >= OnLimitMin && (double)fill <= OnLimitMax ? getBloodOnLimitSatisfaction : getBloodOverLimitSatisfaction;

    /// <summary>
    /// The holder comes out of the vein and goes home to its set, then the wrist turns back; the spot finishes
    /// <paramref name="delay"/> seconds later.
    /// </summary>
    public override void FinishSpotWithDelay(float delay)
    {
        LevelScene.Phases.ChangePhaseToNext(0f);
        if (alcoholMaskToPaint is not null) alcoholMaskToPaint.Enabled = false;
        if (Needle is { } holder)
        {
            // The holder was left on the arm; it comes home to its set, not to where the arm might carry it.
            if (_set is not null) holder.Transform.SetParent(_set.Transform, worldPositionStays: true);
            var target = angioSpot?.Position ?? holder.Transform.Position;
            holder.Transform.TweenPosition(target, HolderOutTime).OnComplete(_holderOut ??= HolderOut);
        }
        base.FinishSpotWithDelay(delay);
    }

    public override void FinishFindingVein()
    {
        base.FinishFindingVein();
        Faces(pleased: true);
        Score(findingVeinSatisfaction);
    }

    protected override void FillSet() =>
        _set = toolSet as BloodTestSet
            ?? throw new InvalidOperationException($"The blood-test spot on {SceneObject.Path} needs a {nameof(BloodTestSet)}, and its task gave it {toolSet?.GetType().Name ?? "none"}.");

    protected override void StartSpotOperation()
    {
        var holder = Needle ?? throw new InvalidOperationException($"The {nameof(BloodTestSet)} of {SceneObject.Path} has no needle holder.");
        _initSyringePosition = holder.Transform.Position;
        _initSyringeRotation = holder.Transform.Rotation;
        if (alternativeBloodMaterial is not null) holder.CheckMaterialPermission(alternativeBloodMaterial.Color);
        CreateTubes();
        TurnWrist(isLeftArm, !isLeftArm);
    }

    protected override void DisinfectingSatisfaction()
    {
        Faces(pleased: true);
        Score(disinfectionSatisfaction);
    }

    protected override void StartCannulation()
    {
        Pad?.InactivateTool();
        ShowAimingHelp();
        var holder = Needle!;
        BringNeedle(holder);
        ScoreContacts(true);
        holder.onInjectFinish += _onPlaced ??= CannulationFinish;
    }

    protected override void OtherPhase(GamePhase phase)
    {
        if (phase != GamePhase.InsertGlass) return;
        CurrentTutorialMethod = _holdingTutorial ??= TapHoldingTutorial;
        Tutorial?.SHowTutorialText(INSERT_GLASS_TUTORIAL_TEXT);
        AppearGlass();
        injectCam?.SceneObject.SetActive(false);
        insertGlassCam?.SceneObject.SetActive(true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ListenToPlug(false);
        ListenToFill(false);
        ListenToPop(false);
    }

    /// <summary>One tube per rack place the level asks for; a count past the rack's places is cut to them (the content check refuses it).</summary>
    private void CreateTubes()
    {
        _testTubeTools.Clear();
        var set = _set!;
        var asked = LevelManager.CurrentLevel is CharacterBasedLevel level ? level.tubeNumbers : 1;
        _tubeNumbers = Math.Clamp(asked, 1, Math.Max(1, set.tubeTransforms.Count));
        if (_tubeNumbers != asked) Log.Warning($"A blood test asks for {asked} tubes and the rack holds {set.tubeTransforms.Count}; it fills {_tubeNumbers}.");
        if (set.testTube is not { } template) throw new InvalidOperationException($"The {nameof(BloodTestSet)} of {SceneObject.Path} has no test tube to copy.");
        for (var i = 0; i < _tubeNumbers; i++)
        {
            var tube = SceneObject.Instantiate(template, set.tubeTransforms[i]);
            tube.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
            tube.SceneObject.SetActive(true);
            if (tube.blood is { } blood) blood.Transform.LocalScale = new Vector3(1f, 0f, 1f);
            tube.CheckPermissionMaterial(alternativeTubeBloodMaterial);
            _testTubeTools.Add(tube);
        }
    }

    private void CannulationFinish()
    {
        if (scarSpotPaint is not null) scarSpotPaint.Enabled = false;
        if (Needle is { } holder) holder.onInjectFinish -= _onPlaced;
        LevelScene.Phases.ChangePhaseToNext(0f);
    }

    private BloodTestTool Holder => _set?.bloodTestTool ?? throw new InvalidOperationException($"The {nameof(BloodTestSet)} of {SceneObject.Path} has no needle holder.");

    private TestTubeTool? Current => _testTubeTools.Count > 0 ? _testTubeTools[0] : null;

    private void AppearGlass()
    {
        if (Current is not { } tube) return;
        _initTubePosition = tube.Transform.Position;
        _initTubeRotation = tube.Transform.Rotation;
        var holder = Holder;
        var ready = holder.glassReadyPlacement ?? holder.Transform;
        _bloodTestMove.Kill();
        _bloodTestTurn.Kill();
        _bloodTestMove = tube.Transform.TweenPosition(ready.Position, TubeToHolderTime).OnComplete(_tubeReady ??= TubeReady);
        _bloodTestTurn = tube.Transform.TweenRotation(ready.Rotation, TubeToHolderTime);
    }

    private void TubeReady() => ListenToPlug(true);

    private void Plug(Finger finger)
    {
        if (Current is not { } tube) return;
        TweenFieldOfView(PressedFieldOfView);
        var plugged = Holder.plugedGlassPlacement ?? Holder.Transform;
        _bloodTestMove.Kill();
        _bloodTestMove = tube.Transform.TweenPosition(plugged.Position, PlugTime).OnComplete(_plugged ??= Plugged);
    }

    private void Plugged() => ListenToFill(true);

    /// <summary>
    /// Fills faster the fuller the tube: a fifth a second to 10 %, a quarter to 30 %, a third to 50 %, a half beyond.
    /// Each band's test reads the fill the band before left, so a frame that crosses an edge adds the next band's rate
    /// too. The column stops at full, however long the frame; a full tube comes off by itself at the next update.
    /// </summary>
    private void Fill(Finger finger)
    {
        if (Current?.blood is not { } blood) return;
        var y = blood.Transform.LocalScale.Y;
        if (y >= 1f)
        {
            ListenToPlug(false);
            ListenToFill(false);
            ListenToPop(true);
            return;
        }
        var dt = Time.DeltaTime;
        if (y <= 0.1f) y += dt / 5f;
        if (y > 0.1f && y <= 0.3f) y += dt * 0.25f;
        if (y > 0.3f && y <= 0.5f) y += dt / 3f;
        if (y > 0.5f) y += dt * 0.5f;
        blood.Transform.LocalScale = new Vector3(1f, MathF.Min(y, 1f), 1f);
    }

    private void Unplug(Finger finger)
    {
        if (Current is not { } tube) return;
        TweenFieldOfView(FieldOfView);
        _bloodTestMove.Kill();
        ListenToFill(false);
        ListenToPop(false);
        var ready = Holder.glassReadyPlacement ?? Holder.Transform;
        _bloodTestMove = tube.Transform.TweenPosition(ready.Position, PlugTime);
        var fill = tube.Fill;
        if ((double)fill < OnLimitMin) return;
        Score(TubeValue(fill) / _tubeNumbers);
        ListenToPlug(false);
        // The way back to the rack takes over from the move to the ready place, so two moves never pull the tube.
        _bloodTestMove.Kill();
        _bloodTestTurn.Kill();
        _bloodTestMove = tube.Transform.TweenPosition(_initTubePosition, TubeToRackTime).OnComplete(_tubeHome ??= TubeHome);
        _bloodTestTurn = tube.Transform.TweenRotation(_initTubeRotation, TubeTurnToRackTime);
        _testTubeTools.RemoveAt(0);
    }

    private void TubeHome()
    {
        if (_testTubeTools.Count > 0) AppearGlass();
        else
        {
            Tutorial?.HideTutorialText();
            CurrentTutorialMethod = null;
            FinishSpotWithDelay(FinishDelay);
        }
    }

    private void HolderOut()
    {
        var holder = Holder;
        if (holder.hitNearbyPainter is not null) holder.hitNearbyPainter.Enabled = false;
        holder.Transform.TweenPosition(_initSyringePosition, HolderHomeTime).OnComplete(_holderHome ??= HolderHome);
        holder.Transform.TweenRotation(_initSyringeRotation, HolderHomeTime);
    }

    /// <summary>The holder is home: its view goes, and only now does the wrist turn back (the view rides on the arm).</summary>
    private void HolderHome()
    {
        insertGlassCam?.SceneObject.SetActive(false);
        TurnWristBack();
    }

    private void TweenFieldOfView(float degrees)
    {
        _insertCamFovChange.Kill();
        if (insertGlassCam is not null) _insertCamFovChange = insertGlassCam.TweenFieldOfView(degrees, FieldOfViewTime);
    }

    private void ListenToPlug(bool listen)
    {
        if (listen == _plugListening) return;
        _plugListening = listen;
        _plug ??= Plug;
        _unplug ??= Unplug;
        if (listen)
        {
            Touch.FingerDown += _plug;
            Touch.FingerUp += _unplug;
        }
        else if (GameHost.CurrentOrNull is not null)
        {
            Touch.FingerDown -= _plug;
            Touch.FingerUp -= _unplug;
        }
    }

    private void ListenToFill(bool listen)
    {
        if (listen == _fillListening) return;
        _fillListening = listen;
        _fill ??= Fill;
        if (listen) Touch.FingerUpdate += _fill;
        else if (GameHost.CurrentOrNull is not null) Touch.FingerUpdate -= _fill;
    }

    /// <summary>A full tube comes off at the next finger update, though the finger is still down.</summary>
    private void ListenToPop(bool listen)
    {
        if (listen == _popListening) return;
        _popListening = listen;
        _unplug ??= Unplug;
        if (listen) Touch.FingerUpdate += _unplug;
        else if (GameHost.CurrentOrNull is not null) Touch.FingerUpdate -= _unplug;
    }
}
