using WardDays.Content.Phases;
using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;

namespace WardDays.Content.Treatments.IntramuscularInjection;

/// <summary>
/// The injection into the hip in the phase graph: from the spot's state each "GoToNextPhase" leads on, through the
/// disinfection, the aiming and the injection, to the state the spot's finish moves it to.
/// </summary>
public sealed class IntramuscularInjectionPhases : PhaseBranch
{
    /// <summary>Where the injection rests once the syringe is out, until the spot's finish leaves it.</summary>
    public const string DoneState = "IntramuscularInjectionDone";

    public override void AddTo(PhaseGraphBuilder graph) =>
        graph.Phase(GamePhase.DisinfectionInjectionSpotHip)
            .Phase(GamePhase.AimingSyringe)
            .Phase(GamePhase.InjectingHip)
            .Phase(DoneState, GamePhase.Tasks)
            .On(Consts.IntramuscularInjectionTrigger, Consts.NextPhaseTrigger, nameof(GamePhase.DisinfectionInjectionSpotHip))
            .On(nameof(GamePhase.DisinfectionInjectionSpotHip), Consts.NextPhaseTrigger, nameof(GamePhase.AimingSyringe))
            .On(nameof(GamePhase.AimingSyringe), Consts.NextPhaseTrigger, nameof(GamePhase.InjectingHip))
            .On(nameof(GamePhase.InjectingHip), Consts.NextPhaseTrigger, DoneState);
}
