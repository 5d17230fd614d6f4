using WardDays.Game.GameFlow;
using WardDays.Game.Services;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Game.Treatments.Injections;

/// <summary>
/// A cannula in the back of a hand or in a wrist. A wrist is first turned palm up. The player finds the vein by
/// tapping, disinfects the dotted area and aims the cannula into a vein; a needle into the skin hurts and is aimed again.
/// Each of the three steps, and every miss, moves the patient's satisfaction. Once the cannula is in, a turned wrist
/// turns back.
/// </summary>
public sealed class IntravenousInjectionSpot : IvInjection
{
    /// <summary>Seconds from the cannula's placing to the wrist turning back.</summary>
    public const float WristBackDelay = 1.5f;

    public float disinfectionSatisfaction;
    public float findingVeinSatisfaction;
    public bool isLeftHand;
    public bool isRightHand;
    public bool isWristInjection;
    public float skinInjectSatisfaction;
    public float veinInjectSatisfaction;

    private IvInjectionToolSet? _set;
    private Action? _onPlaced;
    private Action? _wristBack;

    public override string SpotTrigger => Consts.IntravenousInjectionTrigger;

    /// <summary>The spot's tool set, once the spot has started.</summary>
    public IvInjectionToolSet? Set => _set;

    public override InjectTool? Needle => _set?.angiocatheterTool;

    protected override bool WaitsForWristTurn => isWristInjection;

    protected override float SkinInjectScore => skinInjectSatisfaction;

    protected override float VeinInjectScore => veinInjectSatisfaction;

    protected override AlcoholicPadTool? Pad => _set?.alcoholicPad;

    public override void FinishFindingVein()
    {
        base.FinishFindingVein();
        Faces(pleased: true);
        Score(findingVeinSatisfaction);
    }

    /// <summary>
    /// The cannula stays in the vein; the views and the scar paint go, and a turned wrist turns back. A hand was never
    /// turned, so it sends no turn back: the trigger would stay set and cut the next wrist's turn short.
    /// </summary>
    public override void FinishSpot()
    {
        LevelScene.Phases.ChangePhaseToNext(0f);
        injectCam?.SceneObject.SetActive(false);
        if (scarSpotPaint is not null) scarSpotPaint.Enabled = false;
        if (Needle is { } needle && _onPlaced is not null) needle.onInjectFinish -= _onPlaced;
        ScoreContacts(false);
        if (alcoholMaskToPaint is not null) alcoholMaskToPaint.Enabled = false;
        if (isWristInjection) Timer.Schedule(WristBackDelay, _wristBack ??= TurnWristBack);
        base.FinishSpot();
    }

    protected override void FillSet() =>
        _set = toolSet as IvInjectionToolSet
            ?? throw new InvalidOperationException($"The cannula spot on {SceneObject.Path} needs an {nameof(IvInjectionToolSet)}, and its task gave it {toolSet?.GetType().Name ?? "none"}.");

    protected override void StartSpotOperation()
    {
        if (Needle is { } needle && alternativeBloodMaterial is not null) needle.CheckMaterialPermission(alternativeBloodMaterial.Color);
        if (isWristInjection) TurnWrist(isLeftHand, isRightHand);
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
        var needle = Needle ?? throw new InvalidOperationException($"The {nameof(IvInjectionToolSet)} of {SceneObject.Path} has no cannula.");
        BringNeedle(needle);
        ScoreContacts(true);
        needle.onInjectFinish += _onPlaced ??= FinishSpot;
        // The drip stand comes up fresh beside the bed; its bag waits until there is a cannula to hang it from.
        if (_set?.stand is { } stand)
        {
            stand.SetActive(false);
            stand.SetActive(true);
        }
        _set?.bag?.SetActive(false);
    }
}
