using WardDays.Content.Phases;
using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;

namespace WardDays.Content.Treatments.Dentistry;

/// <summary>
/// The dentistry in the phase graph. The mouth's own trigger ("Dentistry") and its first "GoToNextPhase" are set while
/// the camera is still zooming in, and wait; once the camera is on the mouth the level fires "DentistryTask", and the
/// graph walks on through the task's state and the mouth's to the scaling. From the scaling "Option1" leads to the
/// filling (cavities left) and "GoToNextPhase" to the state the mouth's finish leaves; the filling leads there too.
/// </summary>
public sealed class DentistryPhases : PhaseBranch
{
    /// <summary>Where the mouth rests once every tooth is repaired, while the camera goes back out.</summary>
    public const string DoneState = "DentistryDone";

    public override void AddTo(PhaseGraphBuilder graph) =>
        graph.Phase(GamePhase.TeethScaling)
            .Phase(GamePhase.DentalFilling)
            .Phase(DoneState, GamePhase.Tasks)
            .On(Consts.DentistryTaskTrigger, Consts.NextPhaseTrigger, nameof(GamePhase.TeethScaling))
            .On(nameof(GamePhase.TeethScaling), Consts.Option1Trigger, nameof(GamePhase.DentalFilling))
            .On(nameof(GamePhase.TeethScaling), Consts.NextPhaseTrigger, DoneState)
            .On(nameof(GamePhase.DentalFilling), Consts.NextPhaseTrigger, DoneState);
}
