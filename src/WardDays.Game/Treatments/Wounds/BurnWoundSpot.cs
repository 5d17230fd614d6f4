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
using WardDays.Platform.Rendering;
using WardDays.Platform.Tweens;

namespace WardDays.Game.Treatments.Wounds;

/// <summary>
/// A burn on an arm or a leg. On a level with blisters the player first taps each blister to pop it; then slides the
/// scalpel to and fro over each flap of dead skin until it comes away; then spreads the cream the tube squeezes out
/// over the burn; then, holding a finger down, winds the bandage round the limb for ten seconds, steering it along the
/// limb with vertical movement. Each sub-step earns its share; the bandage's share is scaled by how much of the limb
/// it covered.
/// </summary>
public sealed class BurnWoundSpot : TaskSpot
{
    public const string POP_BLISTERS_TUTORIAL_TEXT = "Tap to pop blisters";
    public const string DEBRIDMENT_TUTORIAL_TEXT = "Slide the blade left & right";
    public const string APPLY_BURN_CREAM_TUTORIAL_TEXT = "Draw to apply burn cream";
    public const string BANDAGING_TUTORIAL_TEXT = "Drag to apply bandage";

    /// <summary>The sub-steps' places in the weights: blisters, debridement, cream, bandage.</summary>
    public const int BlistersStep = 0, DebridementStep = 1, CreamStep = 2, BandageStep = 3;

    public const int SubStepCount = 4;
    public const float TrayMoveDelay = 0.7f;

    /// <summary>The cream is spread once more than this share of the burn is covered; the blob is gone by then.</summary>
    public const float CreamCoverage = 0.39f;

    public const float TubeFlightTime = 2f;
    public const float TubeOverCream = 0.02f;
    public const float BlobGrowTime = 0.2f;

    public VirtualCamera? bandageCamera;

    /// <summary>How much of the bandage sleeve the roll has covered (0 to 1); on only while bandaging.</summary>
    public PaintCoverageCounter? bandageChannelCounter;

    public BandageTool? bandageTool;

    /// <summary>Gain from vertical finger movement (reference pixels a reference frame) to the roll's movement along the limb, a second.</summary>
    public float bandagingMovingSpeed = 5f;

    /// <summary>How far along the limb the roll may go: its offset stays in [−threshold, 0].</summary>
    public float bandagingMovingThreshold = 0.2f;

    /// <summary>Degrees a second the roll circles the limb.</summary>
    public float bandagingSpeed = 100f;

    /// <summary>Largest movement of the roll along the limb in one 60 fps frame (scaled to the frame's length).</summary>
    public float bandagingSpeedLimit = 0.0005f;

    /// <summary>Seconds of finger-down time the bandaging lasts.</summary>
    public float bandagingTimeLimit = 10f;

    public List<Blister> blistersList = [];

    /// <summary>How much of the burn the cream covers (0 to 1); on only while spreading.</summary>
    public PaintCoverageCounter? creamChannelCounter;

    /// <summary>The painter that spreads the cream under the finger; on only while spreading.</summary>
    public SceneObject? creamPainter;

    /// <summary>The blob of cream squeezed onto the burn; its scale shows how much is left.</summary>
    public Transform? creamTransform;

    public Vector3 creamTubeInUseRotation;

    public List<DeadSkin> deadSkinList = [];

    /// <summary>The close view of the blisters and the dead skin.</summary>
    public VirtualCamera? focusCamera;

    /// <summary>Bandage coverage that earns the whole share.</summary>
    public float maxBandagePaintAmount = 0.65f;

    /// <summary>The view of the cream.</summary>
    public VirtualCamera? overviewCamera;

    /// <summary>The bandage sleeve round the limb; its position and right axis are the roll's circling centre and axis.</summary>
    public SceneObject? paintableBandage;

    /// <summary>The cream layer on the burn; its height is the scalpel's working height.</summary>
    public SceneObject? paintableCream;

    public Vector3 scalpelInUseRotation;

    /// <summary>How far over the cream layer the scalpel's plane lies.</summary>
    public float scalpelHoverHeight = 0.02f;

    public float[] subTasksSatisfactionWeight = [1f, 1f, 1f, 1f];

    /// <summary>The burn itself; its second material is the wound's.</summary>
    public MeshRenderer? burnWoundRenderer;

    public Material? alternativeBurnWoundMaterial;

    private readonly float[] _subTasksSatisfactionPoint = new float[SubStepCount];
    private float _bandageMovingAmount;
    private float _bandagePaintAmount;
    private float _bandagingSpentTime;
    private bool _hasBlisters;
    private bool _bandaged;
    private BurnedSet? _set;
    private Sequence _tube;
    private Action? _onBlisterPop;
    private Action? _onDeadSkinRemoved;
    private Action? _activatePaintableCream;
    private Action<float>? _onCreamPaint;
    private Action<float>? _onBandageWrapping;
    private Action<Finger>? _rotateBandage;
    private Action<Transform>? _tapTutorial;
    private Action<Transform>? _horizontalTutorial;
    private Action<Transform>? _paintingTutorial;
    private Action<Transform>? _verticalTutorial;

    public override string SpotTrigger => Consts.BurnWoundTreatmentTrigger;

    public IReadOnlyList<float> SubTasksSatisfactionPoint => _subTasksSatisfactionPoint;

    public bool HasBlisters => _hasBlisters;

    public BurnedSet? Set => _set;

    /// <summary>The roll's offset along the limb, in [−<see cref="bandagingMovingThreshold"/>, 0].</summary>
    public float BandageMovingAmount => _bandageMovingAmount;

    /// <summary>Finger-down seconds spent bandaging.</summary>
    public float BandagingSpentTime => _bandagingSpentTime;

    public float BandagePaintAmount => _bandagePaintAmount;

    /// <summary>Lays out the blisters (on a level with them) and the dead skin, and the wound's colours.</summary>
    public override void ActivateSpot()
    {
        base.ActivateSpot();
        InitializeBlisters(LevelManager.CurrentLevel as CharacterBasedLevel);
        foreach (var flap in deadSkinList) flap.Initialize();
        CheckPermissionMaterial();
    }

    public override void InitializeSpot()
    {
        base.InitializeSpot();
        CalculateSatisfactionPoints();
    }

    public void InitializeBlisters(CharacterBasedLevel? level)
    {
        if (level is not { hasBlisters: true } || blistersList.Count == 0) return;
        _hasBlisters = true;
        foreach (var blister in blistersList) blister.Initialize();
    }

    public void CalculateSatisfactionPoints()
    {
        if (subTasksSatisfactionWeight is not { Length: SubStepCount })
            throw new InvalidOperationException($"<color=blue>The burn on {SceneObject.Path} needs {SubStepCount} sub-step weights, and has {subTasksSatisfactionWeight?.Length ?? 0}.</color>");
        var sum = 0f;
        foreach (var weight in subTasksSatisfactionWeight) sum += weight;
        if (!_hasBlisters) sum -= subTasksSatisfactionWeight[BlistersStep];
        for (var i = 0; i < SubStepCount; i++) _subTasksSatisfactionPoint[i] = sum > 0f ? subTasksSatisfactionWeight[i] / sum : 0f;
    }

    /// <summary>One bandaging step of a held finger: time runs, the roll thins, circles the limb and is steered along it.</summary>
    public void RotateBandage(Finger finger)
    {
        if (_bandaged || bandageTool is null || paintableBandage is null) return;
        _bandagingSpentTime += Time.DeltaTime;
        bandageTool.ShrinkBandageRoll(_bandagingSpentTime / bandagingTimeLimit);
        if (_bandagingSpentTime > bandagingTimeLimit)
        {
            FinishBandaging();
            return;
        }
        var roll = bandageTool.Transform;
        var centre = paintableBandage.Transform.Position;
        roll.RotateAround(centre, -paintableBandage.Transform.Right, Time.DeltaTime * bandagingSpeed);
        var limit = FingerRate.PerFrame(bandagingSpeedLimit);
        var step = Math.Clamp(-FingerRate.PerReferenceFrame(finger.ScreenDelta).Y * Time.DeltaTime * bandagingMovingSpeed, -limit, limit);
        if (_bandageMovingAmount + step > 0f) step = -_bandageMovingAmount;
        else if (_bandageMovingAmount + step < -bandagingMovingThreshold) step = -bandagingMovingThreshold - _bandageMovingAmount;
        _bandageMovingAmount += step;
        var local = roll.LocalPosition;
        local.X += step;
        roll.LocalPosition = local;
    }

    /// <summary>The optional branch is the blisters', played only when blisters were placed.</summary>
    protected override bool HasExtraOption() => _hasBlisters;

    protected override void FillSet() =>
        _set = toolSet as BurnedSet
            ?? throw new InvalidCastException($"The burn on {SceneObject.Path} needs a {nameof(BurnedSet)}, and its task gave it {toolSet?.GetType().Name ?? "none"}.");

    /// <summary>The spot listens to what it needs as each sub-step begins, so there is nothing to subscribe here.</summary>
    protected override void HandleListeners(bool subscriptionStatus)
    {
    }

    protected override void StartSpotOperation() => Timer.Schedule(this, TrayMoveDelay, MoveTrayToProperPosition);

    protected override void PhaseChanged(GamePhase phase)
    {
        Tutorial?.HideTutorialText();
        CurrentTutorialMethod = null;
        switch (phase)
        {
            case GamePhase.PopBlisters:
                StartBlisters();
                break;
            case GamePhase.Debridement:
                StartDebridement();
                break;
            case GamePhase.ApplyingBurnCream:
                StartCream();
                break;
            case GamePhase.Bandaging:
                StartBandaging();
                break;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopBandageListening();
    }

    private void CheckPermissionMaterial()
    {
        if (!GameDataManager.HasPlayerInfo || !GameDataManager.PlayerInfo.UseAlternativeColor) return;
        if (burnWoundRenderer is not { sharedMaterials.Length: >= 2 } renderer || alternativeBurnWoundMaterial is null) return;
        var materials = (Material?[])renderer.sharedMaterials.Clone();
        materials[1] = alternativeBurnWoundMaterial;
        renderer.SetMaterials(materials);
    }

    private void StartBlisters()
    {
        Tutorial?.SHowTutorialText(POP_BLISTERS_TUTORIAL_TEXT);
        focusCamera?.SceneObject.SetActive(true);
        CurrentTutorialMethod = _tapTutorial ??= TapTutorial;
        if (!_hasBlisters) return;
        foreach (var blister in blistersList)
        {
            blister.ActivateBlister();
            blister.onPopped = _onBlisterPop ??= OnBlisterPop;
        }
    }

    private void OnBlisterPop()
    {
        LevelScene.Satisfaction.VarySatisfaction(_subTasksSatisfactionPoint[BlistersStep] / Math.Max(1, blistersList.Count));
        LevelScene.Satisfaction.Satisfied();
        foreach (var blister in blistersList)
            if (!blister.isPopped) return;
        LevelScene.Phases.ChangePhaseToNext(0f);
    }

    private void StartDebridement()
    {
        Tutorial?.SHowTutorialText(DEBRIDMENT_TUTORIAL_TEXT);
        var scalpel = Scalpel;
        scalpel.inUseRotation = scalpelInUseRotation;
        scalpel.SetInterceptHeight(CreamHeight + scalpelHoverHeight);
        focusCamera?.SceneObject.SetActive(true);
        CurrentTutorialMethod = _horizontalTutorial ??= HorizontalTutorial;
        foreach (var flap in deadSkinList)
        {
            flap.ActivateDeadSkin();
            flap.OnRemove += _onDeadSkinRemoved ??= OnDeadSkinRemoved;
        }
        scalpel.ActivateTool();
    }

    private void OnDeadSkinRemoved()
    {
        LevelScene.Satisfaction.VarySatisfaction(_subTasksSatisfactionPoint[DebridementStep] / Math.Max(1, deadSkinList.Count));
        LevelScene.Satisfaction.Satisfied();
        Sound.Play(SoundCues.Snip);
        foreach (var flap in deadSkinList)
            if (!flap.isRemoved) return;
        Scalpel.InactivateTool();
        LevelScene.Phases.ChangePhaseToNext(0f);
    }

    private void StartCream()
    {
        Tutorial?.SHowTutorialText(APPLY_BURN_CREAM_TUTORIAL_TEXT);
        CurrentTutorialMethod = _paintingTutorial ??= PaintingTutorial;
        overviewCamera?.SceneObject.SetActive(true);
        focusCamera?.SceneObject.SetActive(false);
        PutCreamOnWound();
    }

    /// <summary>
    /// The tube flies over the blob's place and turns to squeeze in one two-second move (it never follows the finger, so
    /// nothing pulls it elsewhere on the way), the blob swells out, and the tube goes back to the tray.
    /// </summary>
    private void PutCreamOnWound()
    {
        if (_set?.creamTubeTool is not { } tube || creamTransform is null)
        {
            ActivatePaintableCream();
            return;
        }
        creamTransform.LocalScale = Vector3.Zero;
        _tube.Kill();
        _tube = Tween.Sequence()
            .Append(tube.Transform.TweenPosition(creamTransform.Position + new Vector3(0, TubeOverCream, 0), TubeFlightTime))
            .Join(tube.Transform.TweenLocalRotation(creamTubeInUseRotation, TubeFlightTime))
            .Append(creamTransform.TweenScale(1f, BlobGrowTime))
            .AppendCallback(tube.InactivateTool)
            .AppendCallback(_activatePaintableCream ??= ActivatePaintableCream);
    }

    private void ActivatePaintableCream()
    {
        paintableCream?.SetActive(true);
        if (creamChannelCounter is not null) creamChannelCounter.Enabled = true;
        creamPainter?.SetActive(true);
        creamChannelCounter?.AddListener(_onCreamPaint ??= OnCreamPaint);
    }

    /// <summary>Each count of the cream spread: the blob shrinks as it goes, gone (never turned inside out) once enough is spread.</summary>
    public void OnCreamPaint(float value)
    {
        if (creamTransform is not null)
        {
            var left = Math.Max(0f, 1f - value / CreamCoverage);
            creamTransform.LocalScale = new Vector3(left);
            if (left <= 0f) creamTransform.SceneObject.SetActive(false);
        }
        if (value <= CreamCoverage) return;
        creamChannelCounter?.RemoveListener(_onCreamPaint!);
        creamPainter?.SetActive(false);
        if (creamChannelCounter is not null) creamChannelCounter.Enabled = false;
        LevelScene.Satisfaction.VarySatisfaction(_subTasksSatisfactionPoint[CreamStep]);
        LevelScene.Phases.ChangePhaseToNext(0f);
    }

    private void StartBandaging()
    {
        Tutorial?.SHowTutorialText(BANDAGING_TUTORIAL_TEXT);
        CurrentTutorialMethod = _verticalTutorial ??= VerticalTutorial;
        paintableBandage?.SetActive(true);
        if (bandageChannelCounter is not null) bandageChannelCounter.Enabled = true;
        bandageTool?.SceneObject.SetActive(true);
        bandageChannelCounter?.AddListener(_onBandageWrapping ??= OnBandageWrapping);
        Touch.FingerUpdate += _rotateBandage ??= RotateBandage;
        overviewCamera?.SceneObject.SetActive(false);
        bandageCamera?.SceneObject.SetActive(true);
    }

    /// <summary>Each count of the bandage sleeve wrapped.</summary>
    public void OnBandageWrapping(float value) => _bandagePaintAmount = value;

    private void FinishBandaging()
    {
        _bandaged = true;
        StopBandageListening();
        bandageChannelCounter?.RemoveListener(_onBandageWrapping!);
        bandageTool?.SceneObject.SetActive(false);
        if (bandageChannelCounter is not null) bandageChannelCounter.Enabled = false;
        var full = maxBandagePaintAmount > 0f ? Math.Min(1f, _bandagePaintAmount / maxBandagePaintAmount) : 1f;
        LevelScene.Satisfaction.VarySatisfaction(full * _subTasksSatisfactionPoint[BandageStep]);
        TurnOffSpotCamera();
        LevelScene.Phases.ChangePhaseToNext(0f);
        FinishSpot();
    }

    private void StopBandageListening()
    {
        if (_rotateBandage is not null && GameHost.CurrentOrNull is not null) Touch.FingerUpdate -= _rotateBandage;
    }

    private void TurnOffSpotCamera()
    {
        overviewCamera?.SceneObject.SetActive(false);
        focusCamera?.SceneObject.SetActive(false);
        bandageCamera?.SceneObject.SetActive(false);
    }

    private float CreamHeight => paintableCream?.Transform.Position.Y ?? GetSpotTransform().Position.Y;

    private ScalpelTool Scalpel => _set?.scalpel ?? throw new InvalidOperationException($"The {nameof(BurnedSet)} of {SceneObject.Path} has no scalpel.");

    private static TutorialManager? Tutorial => TutorialManager.instance.IsAlive() ? TutorialManager.instance : null;
}
