using System.Diagnostics.CodeAnalysis;
using WardDays.Game.GameFlow;
using WardDays.Game.Services;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Game.Treatments.Dentistry;

/// <summary>
/// The mouth in the dentist's chair, seen close up: the boy's or the girl's face around 24 tooth places, made for
/// this play from the level's tooth grid. The player scales every dirty tooth with the scaler, then, if any tooth has
/// a cavity, fills each with the filler. Every repaired tooth is worth the same part of the task; when the last is
/// done the teeth shine and the level takes the camera back out.
/// </summary>
public sealed class Mouth : TaskSpot
{
    public const string TOOTH_SCALING_TUTORIAL_TEXT = "Clean germs";
    public const string DENTAL_FILLING_TUTORIAL_TEXT = "Fill the cavities";

    /// <summary>Seconds between the filling's start and the filler coming up.</summary>
    public const float FillingToolDelay = 1f;

    /// <summary>The shine is given this long less than it lasts before the camera goes back out.</summary>
    public const float ShineOverlap = 1f;

    public SceneObject? boyFace;

    /// <summary>Plays at a tooth as it is repaired.</summary>
    public ParticleModel? brightParticle;

    public DentalTool? fillingTool;
    public SceneObject? GirlFace;

    /// <summary>The 12 places of the lower jaw, in the grid's column order.</summary>
    public List<SceneObject> lowerTeeth = [];

    public DentalTool? scalingTool;

    /// <summary>Plays over the whole mouth when every tooth is repaired.</summary>
    public ParticleModel? shineAllTeethParticle;

    /// <summary>The 12 places of the upper jaw, in the grid's column order.</summary>
    public List<SceneObject> upperTeeth = [];

    private readonly List<Tooth> _allUncleanedTeeth = [];
    private readonly TouchLoop _scrape = new(DentistrySounds.ScrapeLoop);
    private DentistryLevel? _dentistryLevel;
    private int _uncleanedTeethCount;
    private bool _allFinished;
    private Action<Tooth>? _toothRepaired;
    private Action? _showFillingTool;
    private Action<Transform>? _scalingTutorial;
    private Action<Transform>? _fillingTutorial;

    /// <summary>Raised once, when the last tooth is repaired, with the seconds the level should wait before going back out.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the dentistry level listens by.")]
    public event Action<float>? onAllTeethFinished;

    public override string SpotTrigger => Consts.DentistryTaskTrigger;

    /// <summary>The teeth still to repair.</summary>
    public IReadOnlyList<Tooth> TeethToRepair => _allUncleanedTeeth;

    /// <summary>How many teeth there were to repair.</summary>
    public int TeethToRepairAtStart => _uncleanedTeethCount;

    /// <summary>Finishes the mouth now (the camera is back in the room).</summary>
    public void FinishSpotManually() => FinishSpotWithDelay(0f);

    /// <summary>The mouth has no tool set: its tools are its own.</summary>
    protected override void FillSet()
    {
    }

    protected override void HandleListeners(bool subscriptionStatus)
    {
    }

    /// <summary>The patient's face, and every tooth place made the tooth the grid says; the healthy ones are white at once.</summary>
    protected override void StartSpotOperation()
    {
        _dentistryLevel = LevelManager.CurrentLevel as DentistryLevel
            ?? throw new InvalidOperationException($"The mouth is played on a dentistry level, and the current level is a {LevelManager.CurrentLevel?.GetType().Name ?? "none"}.");
        var boy = CharacterManager.instance.IsAlive() && CharacterManager.instance.GetCurrentCharacterGender() == Gender.Boy;
        boyFace?.SetActive(boy);
        GirlFace?.SetActive(!boy);
        var grid = _dentistryLevel.ToothList;
        _allUncleanedTeeth.Clear();
        _allUncleanedTeeth.AddRange(GetEnableToothAndRemoveDisabledMess(upperTeeth, Utils.GetJustOneDimensionOfArray(grid, 0)));
        _allUncleanedTeeth.AddRange(GetEnableToothAndRemoveDisabledMess(lowerTeeth, Utils.GetJustOneDimensionOfArray(grid, 1)));
        InitializeEnableTeeth(_allUncleanedTeeth);
        _uncleanedTeethCount = _allUncleanedTeeth.Count;
    }

    /// <summary>
    /// Each sub-step puts the tools away and the text down first, then brings its own. A sub-step with nothing to do
    /// (no dirty tooth, no cavity) moves on at once, and a mouth with nothing to repair is done as soon as it is seen.
    /// </summary>
    protected override void PhaseChanged(GamePhase phase)
    {
        CurrentTutorialMethod = null;
        SetDeviceStatus(false);
        _scrape.Stop();
        Tutorial?.HideTutorialText();
        switch (phase)
        {
            case GamePhase.TeethScaling:
                Tutorial?.SHowTutorialText(TOOTH_SCALING_TUTORIAL_TEXT);
                scalingTool?.SetActive(true);
                _scrape.Listen();
                CurrentTutorialMethod = _scalingTutorial ??= InfinityTutorial;
                if (!HasTooth(MessType.Messy)) FinishSpotIfPossible(phase);
                break;
            case GamePhase.DentalFilling:
                Tutorial?.SHowTutorialText(DENTAL_FILLING_TUTORIAL_TEXT);
                Timer.Schedule(this, FillingToolDelay, _showFillingTool ??= ShowFillingTool);
                CurrentTutorialMethod = _fillingTutorial ??= FillingTutorial;
                if (!HasTooth(MessType.Unfilled)) FinishSpotIfPossible(phase);
                break;
        }
    }

    /// <summary>The finish of every spot, then the close-up is taken away.</summary>
    protected override void OperateAfterFinishBehaviors()
    {
        base.OperateAfterFinishBehaviors();
        SceneObject.Destroy();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _scrape.Stop();
    }

    private static TutorialManager? Tutorial => TutorialManager.instance.IsAlive() ? TutorialManager.instance : null;

    /// <summary>
    /// Makes each place of a jaw the tooth its cell says: a dirty or a holed tooth is one to repair; a healthy one is
    /// made white at once.
    /// </summary>
    private static List<Tooth> GetEnableToothAndRemoveDisabledMess(List<SceneObject> places, List<MessType> row)
    {
        var toRepair = new List<Tooth>();
        for (var i = 0; i < row.Count && i < places.Count; i++)
        {
            var place = places[i];
            switch (row[i])
            {
                case MessType.Messy:
                    toRepair.Add(place.AddComponent<MessyTooth>());
                    break;
                case MessType.Unfilled:
                    toRepair.Add(place.AddComponent<UnfilledTooth>());
                    break;
                default:
                    place.AddComponent<Tooth>().ToothIsHealthy();
                    break;
            }
        }
        return toRepair;
    }

    private void InitializeEnableTeeth(List<Tooth> teeth)
    {
        _toothRepaired ??= ToothRepaired;
        foreach (var tooth in teeth)
        {
            tooth.Initialize();
            tooth.OnFinished += _toothRepaired;
        }
    }

    /// <summary>A sparkle at the tooth, an equal part of the task, and the next sub-step once nothing is left for this one.</summary>
    private void ToothRepaired(Tooth tooth)
    {
        brightParticle?.PlayParticlesAtPosition(tooth.Transform.Position);
        _allUncleanedTeeth.Remove(tooth);
        LevelScene.Satisfaction.VarySatisfaction(1f / _uncleanedTeethCount);
        FinishSpotIfPossible(LevelScene.Phases.currentPhase);
    }

    private void FinishSpotIfPossible(GamePhase phase)
    {
        var phases = LevelScene.Phases;
        if (phase == GamePhase.DentalFilling && !HasTooth(MessType.Unfilled)) phases.ChangePhaseToNext(0f);
        if (phase == GamePhase.TeethScaling && !HasTooth(MessType.Messy))
        {
            if (HasTooth(MessType.Unfilled)) phases.ChangePhaseWithTrigger(Consts.Option1Trigger, 0f);
            else phases.ChangePhaseToNext(0f);
        }
        if (_allUncleanedTeeth.Count == 0) AllTeethFinished();
    }

    /// <summary>
    /// Every tooth is repaired: the level hears it once, the teeth shine and the tools go. A mouth that had nothing to
    /// repair is worth the whole task, as a mouth whose every tooth was repaired is.
    /// </summary>
    private void AllTeethFinished()
    {
        if (_allFinished) return;
        _allFinished = true;
        _scrape.Stop();
        CurrentTutorialMethod = null;
        Tutorial?.HideTutorialText();
        if (_uncleanedTeethCount == 0) LevelScene.Satisfaction.VarySatisfaction(1f);
        var shine = shineAllTeethParticle;
        onAllTeethFinished?.Invoke(shine is null ? 0f : MathF.Max(0f, shine.GetLength() - ShineOverlap));
        shine?.Play();
        SetDeviceStatus(false);
    }

    private bool HasTooth(MessType type)
    {
        foreach (var tooth in _allUncleanedTeeth)
            if (tooth.GetToothType() == type) return true;
        return false;
    }

    private void SetDeviceStatus(bool active)
    {
        scalingTool?.SetActive(active);
        fillingTool?.SetActive(active);
    }

    private void ShowFillingTool()
    {
        if (!_allFinished && PhaseManager.Instance.IsAlive() && PhaseManager.Instance.currentPhase == GamePhase.DentalFilling) fillingTool?.SetActive(true);
    }

    /// <summary>The hand presses and holds on the next cavity to fill (or over the mouth, once none is left).</summary>
    private void FillingTutorial(Transform spot)
    {
        foreach (var tooth in _allUncleanedTeeth)
            if (tooth is UnfilledTooth { Cavity: { } cavity })
            {
                TapHoldingTutorial(cavity.Transform);
                return;
            }
        TapHoldingTutorial(spot);
    }
}
