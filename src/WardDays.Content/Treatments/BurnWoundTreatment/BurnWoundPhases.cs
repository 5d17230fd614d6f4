using WardDays.Content.Phases;
using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;

namespace WardDays.Content.Treatments.BurnWoundTreatment;

/// <summary>
/// The burn in the phase graph: from the spot's state "Option1" leads to the blisters (a level with blisters) and
/// "GoToNextPhase" straight to the debridement; then the cream, the bandage, and the state the spot's finish moves it to.
/// </summary>
public sealed class BurnWoundPhases : PhaseBranch
{
    public const string DoneState = "BurnWoundTreatmentDone";

    public override void AddTo(PhaseGraphBuilder graph) =>
        graph.Phase(GamePhase.PopBlisters)
            .Phase(GamePhase.Debridement)
            .Phase(GamePhase.ApplyingBurnCream)
            .Phase(GamePhase.Bandaging)
            .Phase(DoneState, GamePhase.Tasks)
            .On(Consts.BurnWoundTreatmentTrigger, Consts.Option1Trigger, nameof(GamePhase.PopBlisters))
            .On(Consts.BurnWoundTreatmentTrigger, Consts.NextPhaseTrigger, nameof(GamePhase.Debridement))
            .On(nameof(GamePhase.PopBlisters), Consts.NextPhaseTrigger, nameof(GamePhase.Debridement))
            .On(nameof(GamePhase.Debridement), Consts.NextPhaseTrigger, nameof(GamePhase.ApplyingBurnCream))
            .On(nameof(GamePhase.ApplyingBurnCream), Consts.NextPhaseTrigger, nameof(GamePhase.Bandaging))
            .On(nameof(GamePhase.Bandaging), Consts.NextPhaseTrigger, DoneState);
}
