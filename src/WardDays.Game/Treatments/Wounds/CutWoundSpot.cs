using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Services;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Cameras;
using WardDays.Platform.Painting;
using WardDays.Platform.Rendering;
using WardDays.Platform.Tweens;

namespace WardDays.Game.Treatments.Wounds;

/// <summary>
/// A cut on an arm or a leg. On a level with a foreign body, one of the cut's arrangements of splinters and shards is
/// in it from the start, and the player first pulls each out with the tweezers at the right moment of the timing gauge
/// and drops it into the kidney tray; then wipes the blood off with the gauze until the cut is clean; then stitches it
/// by touching the dots on its lips, which draws the lips together. The pulls and the stitching are scored by quality;
/// the cleaning always earns its share.
/// </summary>
public sealed class CutWoundSpot : TaskSpot
{
    public const string FOREIGN_BODY_TUTORIAL_TEXT = "Grab object with tweezers";
    public const string CLEAN_WOUND_TUTORIAL_TEXT = "Wipe to clean the blood";
    public const string STITCHING_TUTORIAL_TEXT = "Connect dots to Stitch";

    /// <summary>Declared with the others; no sub-step of the cut wound asks for a bandage.</summary>
    public const string BANDAGING_TUTORIAL_TEXT = "Touch & drag to apply bandage";

    /// <summary>The sub-steps' places in the weights: cleaning, foreign-body removal, stitching, bandaging.</summary>
    public const int CleaningStep = 0, RemovalStep = 1, StitchingStep = 2, BandagingStep = 3;

    public const int SubStepCount = 4;

    public const float TrayMoveDelay = 0.7f;
    public const float ForcepsReturnDelay = 1f;
    public const float BloodFadeTime = 1f;
    public const float FinishDelay = 1f;

    /// <summary>Cleaning is done once less than this share of the blood is left.</summary>
    public const float BloodCleannessRatio = 0.75f;

    /// <summary>With the alternative colours the blood must come off almost all of it.</summary>
    public const float AlternativeBloodCleannessRatio = 0.03f;

    /// <summary>The wiping painter: it takes the blood off where the gauze passes; on only while cleaning.</summary>
    public SceneObject? bloodCleaner;

    /// <summary>How much of the blood is left (0 to 1); its height is the reference of the tools' working heights.</summary>
    public PaintCoverageCounter? bloodMaskToPaint;

    /// <summary>The blood over the cut; it fades once the cut is clean.</summary>
    public MeshRenderer? bloodRenderer;

    /// <summary>The cut itself; its second material is the wound's.</summary>
    public SkinnedMeshRenderer? woundRenderer;

    /// <summary>How the tweezers are held over this cut.</summary>
    public System.Numerics.Vector3 forcepsInUseRotation;

    /// <summary>How far over the blood the tweezers' plane lies.</summary>
    public float forcepsHoverHeight = 0.15f;

    /// <summary>How far over the blood the gauze's plane lies.</summary>
    public float gauzeHoverHeight = 0.1f;

    /// <summary>The arrangements of foreign bodies this cut can hold; each starts hidden.</summary>
    public List<ForeignBodiesGroup> foreignBodiesGroupsList = [];

    /// <summary>The view of the removal and the cleaning.</summary>
    public VirtualCamera? overviewCamera;

    /// <summary>Plays when the cut is clean.</summary>
    public ParticleSystem? starParticleSystem;

    /// <summary>The close view of the stitching.</summary>
    public VirtualCamera? stitchingCamera;

    public StitchingController? stitchingController;

    /// <summary>What each sub-step is worth, by <see cref="CleaningStep"/>, <see cref="RemovalStep"/>, <see cref="StitchingStep"/>, <see cref="BandagingStep"/>.</summary>
    public float[] subTasksSatisfactionWeight = [1f, 1f, 1f, 1f];

    public Material? alternativeBloodMaterial;
    public Material? alternativeWoundMaterial;

    /// <summary>Whether the bandaging share counts; the cut wound never asks for a bandage, so it stays false.</summary>
    public bool hasBandage;

    private readonly float[] _tasksSatisfactionPoint = new float[SubStepCount];
    private readonly TouchLoop _wipe = new(SoundCues.WipeLoop);
    private bool _isPaintingFinish;
    private ForeignBody[] _foreignBodies = [];
    private bool _hasForeignBodies;
    private bool _isBloodInitialValueSet;
    private float _bloodInitialValue = 1f;
    private float _bloodCleannessRatio = BloodCleannessRatio;
    private CutWoundSet? _set;
    private Action<float>? _onPullOut;
    private Action<float>? _onTrayStroke;
    private Action? _onBodyRemoved;
    private Action? _finishAimingTutorial;
    private Action<float>? _onCleanWound;
    private Action? _finishCleaning;
    private Action<float>? _finishStitching;
    private Action<Transform>? _infinityTutorial;
    private Action<Transform>? _paintingTutorial;

    public override string SpotTrigger => Consts.CutWoundTreatmentTrigger;

    /// <summary>The computed shares, index for index with the weights.</summary>
    public IReadOnlyList<float> TasksSatisfactionPoint => _tasksSatisfactionPoint;

    public bool HasForeignBodies => _hasForeignBodies;

    /// <summary>The foreign bodies in the cut this level.</summary>
    public IReadOnlyList<ForeignBody> ForeignBodies => _foreignBodies;

    public float BloodCleanness => _bloodCleannessRatio;

    public float BloodInitialValue => _bloodInitialValue;

    public CutWoundSet? Set => _set;

    /// <summary>Shows the cut's contents and, on a level with a foreign body, one arrangement of bodies picked at random.</summary>
    public override void ActivateSpot()
    {
        base.ActivateSpot();
        ActivateForeignBodies(LevelManager.CurrentLevel as CharacterBasedLevel);
    }

    public override void InitializeSpot()
    {
        base.InitializeSpot();
        CalculateSatisfactionPoints();
    }

    public override void FinishSpot()
    {
        TurnOffSpotCamera();
        base.FinishSpot();
    }

    /// <summary>Places a foreign-body group when <paramref name="level"/> has a foreign body and the cut has groups.</summary>
    public void ActivateForeignBodies(CharacterBasedLevel? level)
    {
        if (level is not { hasForeignBody: true } || foreignBodiesGroupsList.Count == 0) return;
        var group = foreignBodiesGroupsList[GameRandom.Range(0, foreignBodiesGroupsList.Count)];
        if (group?.foreignBodies is not { Count: > 0 } bodies) return;
        _hasForeignBodies = true;
        _foreignBodies = [.. bodies];
        foreach (var body in _foreignBodies) body.SceneObject.SetActive(true);
    }

    /// <summary>Each weight over the sum of the weights of the sub-steps this level plays.</summary>
    public void CalculateSatisfactionPoints()
    {
        if (subTasksSatisfactionWeight is not { Length: SubStepCount })
            throw new InvalidOperationException($"<color=blue>The cut wound on {SceneObject.Path} needs {SubStepCount} sub-step weights, and has {subTasksSatisfactionWeight?.Length ?? 0}.</color>");
        var sum = 0f;
        foreach (var weight in subTasksSatisfactionWeight) sum += weight;
        if (!_hasForeignBodies) sum -= subTasksSatisfactionWeight[RemovalStep];
        if (!hasBandage) sum -= subTasksSatisfactionWeight[BandagingStep];
        for (var i = 0; i < SubStepCount; i++) _tasksSatisfactionPoint[i] = sum > 0f ? subTasksSatisfactionWeight[i] / sum : 0f;
    }

    /// <summary>A pull with the gauge at <paramref name="quality"/> (−1 to 1) is worth its share of the removal.</summary>
    public void ForeignBodyRemovalReaction(float quality)
    {
        var count = Math.Max(1, _foreignBodies.Length);
        LevelScene.Satisfaction.VarySatisfaction(_tasksSatisfactionPoint[RemovalStep] * quality / count);
        LevelScene.Satisfaction.Satisfied();
    }

    /// <summary>The optional branch is the foreign bodies', and it is played only when bodies were placed.</summary>
    protected override bool HasExtraOption() => _hasForeignBodies;

    protected override void OnCreate() => CheckMaterialPermission();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _wipe.Stop();
    }

    protected override void FillSet() =>
        _set = toolSet as CutWoundSet
            ?? throw new InvalidCastException($"The cut wound on {SceneObject.Path} needs a {nameof(CutWoundSet)}, and its task gave it {toolSet?.GetType().Name ?? "none"}.");

    /// <summary>The spot listens to what it needs as each sub-step begins, so there is nothing to subscribe here.</summary>
    protected override void HandleListeners(bool subscriptionStatus)
    {
    }

    protected override void StartSpotOperation() => Timer.Schedule(this, TrayMoveDelay, MoveTrayToProperPosition);

    protected override void PhaseChanged(GamePhase phase)
    {
        CurrentTutorialMethod = null;
        Tutorial?.HideTutorialText();
        switch (phase)
        {
            case GamePhase.ForeignBodyRemoval:
                StartForeignBodyRemoval();
                break;
            case GamePhase.CleaningTheWound:
                StartCleaning();
                break;
            case GamePhase.Stitching:
                StartStitching();
                break;
        }
    }

    /// <summary>With the alternative colours the blood and the wound take their other materials and the cleaning goes further.</summary>
    private void CheckMaterialPermission()
    {
        if (!GameDataManager.HasPlayerInfo || !GameDataManager.PlayerInfo.UseAlternativeColor) return;
        if (bloodRenderer is not null && alternativeBloodMaterial is not null) bloodRenderer.SharedMaterial = alternativeBloodMaterial;
        _bloodCleannessRatio = AlternativeBloodCleannessRatio;
        if (woundRenderer is null || alternativeWoundMaterial is null) return;
        var materials = woundRenderer.sharedMaterials;
        if (materials.Length < 2) return;
        var swapped = (Material?[])materials.Clone();
        swapped[1] = alternativeWoundMaterial;
        woundRenderer.SetMaterials(swapped);
    }

    private void StartForeignBodyRemoval()
    {
        Tutorial?.SHowTutorialText(FOREIGN_BODY_TUTORIAL_TEXT);
        var forceps = Forceps;
        forceps.inUseRotation = forcepsInUseRotation;
        forceps.SetInterceptHeight(WorkingHeight + forcepsHoverHeight);
        overviewCamera?.SceneObject.SetActive(true);
        CurrentTutorialMethod = _infinityTutorial ??= InfinityTutorial;
        forceps.onPullOut += _onPullOut ??= ForeignBodyRemovalReaction;
        forceps.onPullOut += _onTrayStroke ??= EnableKidneyTrayStroke;
        foreach (var body in _foreignBodies) body.OnRemove += _onBodyRemoved ??= AreAllForeignBodiesRemoved;
        forceps.onDisableTutorial = _finishAimingTutorial ??= FinishAimingTutorial;
        forceps.ActivateTool();
    }

    private void FinishAimingTutorial()
    {
        DisableTutorial(null!);
        CurrentTutorialMethod = null;
    }

    private void EnableKidneyTrayStroke(float value) => _set?.kidneyTray?.UseStroke();

    private void AreAllForeignBodiesRemoved()
    {
        foreach (var body in _foreignBodies)
            if (!body.IsRemoved) return;
        Forceps.ClearOnPullOut();
        foreach (var body in _foreignBodies) body.ClearOnRemove();
        LevelScene.Phases.ChangePhaseToNext(0f);
        Timer.Schedule(this, ForcepsReturnDelay, Forceps.InactivateTool);
    }

    private void StartCleaning()
    {
        Tutorial?.SHowTutorialText(CLEAN_WOUND_TUTORIAL_TEXT);
        var gauze = Gauze;
        gauze.SetInterceptHeight(WorkingHeight + gauzeHoverHeight);
        CurrentTutorialMethod = _paintingTutorial ??= PaintingTutorial;
        overviewCamera?.SceneObject.SetActive(true);
        if (bloodMaskToPaint is not null) bloodMaskToPaint.Enabled = true;
        bloodCleaner?.SetActive(true);
        gauze.ActivateTool();
        _wipe.Listen();
        bloodMaskToPaint?.AddListener(_onCleanWound ??= OnCleanWound);
    }

    /// <summary>Each count of the blood left: the gauze reddens, and below the threshold the cut is clean.</summary>
    private void OnCleanWound(float ratio)
    {
        if (!_isBloodInitialValueSet)
        {
            _bloodInitialValue = ratio;
            _isBloodInitialValueSet = true;
        }
        var span = _bloodInitialValue - _bloodCleannessRatio;
        Gauze.OnCleanWound(span > 0f ? (_bloodInitialValue - ratio) / span : 1f);
        if (ratio >= _bloodCleannessRatio || _isPaintingFinish) return;
        if (bloodMaskToPaint is not null)
        {
            bloodMaskToPaint.Enabled = false;
            bloodMaskToPaint.RemoveListener(_onCleanWound!);
        }
        bloodCleaner?.SetActive(false);
        _wipe.Stop();
        Sound.Play(SoundCues.Sparkle);
        _isPaintingFinish = true;
        LevelScene.Satisfaction.VarySatisfaction(_tasksSatisfactionPoint[CleaningStep]);
        starParticleSystem?.Play();
        if (bloodRenderer is not null) bloodRenderer.TweenAlpha(0f, BloodFadeTime).OnComplete(_finishCleaning ??= FinishCleanTheWound);
        else FinishCleanTheWound();
    }

    private void FinishCleanTheWound()
    {
        Gauze.InactivateTool();
        LevelScene.Phases.ChangePhaseToNext(0f);
    }

    private void StartStitching()
    {
        Tutorial?.SHowTutorialText(STITCHING_TUTORIAL_TEXT);
        _set?.kidneyTray?.UnuseStroke();
        CurrentTutorialMethod = _paintingTutorial ??= PaintingTutorial;
        overviewCamera?.SceneObject.SetActive(false);
        stitchingCamera?.SceneObject.SetActive(true);
        if (stitchingController is null) throw new InvalidOperationException($"The cut wound on {SceneObject.Path} has no stitching controller.");
        stitchingController.ActivateStitchingSpots(_finishStitching ??= FinishStitchingWithDelay);
    }

    private void FinishStitchingWithDelay(float quality)
    {
        LevelScene.Satisfaction.VarySatisfaction(_tasksSatisfactionPoint[StitchingStep] * quality);
        LevelScene.Phases.ChangePhaseToNext(0f);
        FinishSpotWithDelay(FinishDelay);
    }

    private void TurnOffSpotCamera()
    {
        overviewCamera?.SceneObject.SetActive(false);
        stitchingCamera?.SceneObject.SetActive(false);
    }

    /// <summary>The height the tools' working planes are measured from: the blood's.</summary>
    private float WorkingHeight => bloodMaskToPaint?.Transform.Position.Y ?? GetSpotTransform().Position.Y;

    private ForcepsTool Forceps => _set?.forcepsTool ?? throw new InvalidOperationException($"The {nameof(CutWoundSet)} of {SceneObject.Path} has no tweezers.");

    private GauzePadTool Gauze => _set?.gauzePad ?? throw new InvalidOperationException($"The {nameof(CutWoundSet)} of {SceneObject.Path} has no gauze.");

    private static TutorialManager? Tutorial => TutorialManager.instance.IsAlive() ? TutorialManager.instance : null;
}
