using WardDays.Content.Phases;
using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;

namespace WardDays.Content.Treatments.CutWoundTreatment;

/// <summary>
/// The cut wound in the phase graph: from the spot's state "Option1" leads to the foreign-body removal (a level with a
/// foreign body) and "GoToNextPhase" straight to the cleaning; the removal leads on to the cleaning, the cleaning to
/// the stitching, and the stitching to the state the spot's finish moves it to.
/// </summary>
public sealed class CutWoundPhases : PhaseBranch
{
    /// <summary>Where the cut wound rests once it is stitched, until the spot's finish leaves it.</summary>
    public const string DoneState = "CutWoundTreatmentDone";

    public override void AddTo(PhaseGraphBuilder graph) =>
        graph.Phase(GamePhase.ForeignBodyRemoval)
            .Phase(GamePhase.CleaningTheWound)
            .Phase(GamePhase.Stitching)
            .Phase(DoneState, GamePhase.Tasks)
            .On(Consts.CutWoundTreatmentTrigger, Consts.Option1Trigger, nameof(GamePhase.ForeignBodyRemoval))
            .On(Consts.CutWoundTreatmentTrigger, Consts.NextPhaseTrigger, nameof(GamePhase.CleaningTheWound))
            .On(nameof(GamePhase.ForeignBodyRemoval), Consts.NextPhaseTrigger, nameof(GamePhase.CleaningTheWound))
            .On(nameof(GamePhase.CleaningTheWound), Consts.NextPhaseTrigger, nameof(GamePhase.Stitching))
            .On(nameof(GamePhase.Stitching), Consts.NextPhaseTrigger, DoneState);
}
