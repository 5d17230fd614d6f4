using WardDays.Content.Phases;
using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;

namespace WardDays.Content.Treatments.BloodTest;

/// <summary>
/// The blood test in the phase graph, with state names of its own beside the cannula's: from the spot's state each
/// "GoToNextPhase" leads through the vein finding, the disinfection, the aim and the filling of the tubes.
/// </summary>
public sealed class BloodTestPhases : PhaseBranch
{
    public const string FindingVeinsState = "BloodTest FindingVeins";
    public const string DisinfectingState = "BloodTest Disinfecting";
    public const string CannulationState = "BloodTest Cannulation";
    public const string InsertGlassState = "BloodTest InsertGlass";
    public const string DoneState = "BloodTestDone";

    public override void AddTo(PhaseGraphBuilder graph) =>
        graph.Phase(FindingVeinsState, GamePhase.FindingVeins)
            .Phase(DisinfectingState, GamePhase.Disinfecting)
            .Phase(CannulationState, GamePhase.Cannulation)
            .Phase(InsertGlassState, GamePhase.InsertGlass)
            .Phase(DoneState, GamePhase.Tasks)
            .On(Consts.BloodTestTrigger, Consts.NextPhaseTrigger, FindingVeinsState)
            .On(FindingVeinsState, Consts.NextPhaseTrigger, DisinfectingState)
            .On(DisinfectingState, Consts.NextPhaseTrigger, CannulationState)
            .On(CannulationState, Consts.NextPhaseTrigger, InsertGlassState)
            .On(InsertGlassState, Consts.NextPhaseTrigger, DoneState);
}
