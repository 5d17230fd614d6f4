using WardDays.Content.Phases;
using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;

namespace WardDays.Content.Treatments.IntravenousInjection;

/// <summary>
/// The cannula in the phase graph: from the spot's state each "GoToNextPhase" leads on, through the vein finding, the
/// disinfection and the aim, to the state the spot's finish moves it to.
/// </summary>
public sealed class IntravenousInjectionPhases : PhaseBranch
{
    public const string DoneState = "IntravenousInjectionDone";

    public override void AddTo(PhaseGraphBuilder graph) =>
        graph.Phase(GamePhase.FindingVeins)
            .Phase(GamePhase.Disinfecting)
            .Phase(GamePhase.Cannulation)
            .Phase(DoneState, GamePhase.Tasks)
            .On(Consts.IntravenousInjectionTrigger, Consts.NextPhaseTrigger, nameof(GamePhase.FindingVeins))
            .On(nameof(GamePhase.FindingVeins), Consts.NextPhaseTrigger, nameof(GamePhase.Disinfecting))
            .On(nameof(GamePhase.Disinfecting), Consts.NextPhaseTrigger, nameof(GamePhase.Cannulation))
            .On(nameof(GamePhase.Cannulation), Consts.NextPhaseTrigger, DoneState);
}
