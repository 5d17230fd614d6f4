using WardDays.Content.Modules;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform.Animation;

namespace WardDays.Content.Phases;

/// <summary>
/// The phase graph of the level scene. A level waits in "Intro" until "StartLevel" takes it to "Tasks"; a task's start
/// trigger leads to the task's state and its spot's trigger on to the spot's state, where the treatment's branch
/// (<see cref="PhaseBranch"/>, named by its module) takes over; "FinishSpot" leaves any state for "SpotDone", and "FinishTask" returns to
/// "Tasks" for the next task; "FinishLevel" leaves any state for "Finish".
/// <para>
/// Triggers that lead nowhere wait, set, until a transition uses them, and the animator takes one transition a frame.
/// That is what the order of a task's finish relies on: the finished spot's "FinishSpot", the next task's two
/// triggers and the finished task's "FinishTask" are all set in one frame, and the graph walks them in that order
/// over the next frames because each state listens only for the trigger that comes next.
/// </para>
/// <para>
/// A spot may also advance its phase as it finishes, in the same frame as its "FinishSpot" (the injection into the hip
/// does). "FinishSpot" leaves from any state first, so that "GoToNextPhase" would wait, set, and hurry the next spot
/// past its first sub-step the moment it is entered; "SpotDone" takes it before "FinishTask".
/// </para>
/// </summary>
public static class LevelPhaseGraph
{
    public const string IntroState = "Intro";
    public const string TasksState = "Tasks";
    public const string SpotDoneState = "SpotDone";
    public const string FinishState = "Finish";

    /// <summary>Each spot task's start trigger, the phase of its state, its spot's trigger and the phase of the spot's state.</summary>
    private static readonly (string Task, GamePhase TaskPhase, string Spot, GamePhase SpotPhase)[] SpotTasks =
    [
        ("IntramuscularInjectionTask", GamePhase.Tasks, Consts.IntramuscularInjectionTrigger, GamePhase.IntramuscularInjection),
        ("IntravenousInjectionTask", GamePhase.IntravenousInjectionTask, Consts.IntravenousInjectionTrigger, GamePhase.IntravenousInjection),
        ("BloodTestTask", GamePhase.Tasks, Consts.BloodTestTrigger, GamePhase.BloodTest),
        ("CutWoundTreatmentTask", GamePhase.CutWoundTreatmentTask, Consts.CutWoundTreatmentTrigger, GamePhase.CutWoundTreatment),
        ("BurnWoundTreatmentTask", GamePhase.Tasks, Consts.BurnWoundTreatmentTrigger, GamePhase.BurnWoundTreatment),
        ("DentistryTask", GamePhase.Tasks, Consts.DentistryTaskTrigger, GamePhase.Dentistry),
    ];

    public static AnimatorController Build()
    {
        var graph = new PhaseGraphBuilder("Level phases")
            .Phase(IntroState, GamePhase.Intro)
            .Phase(TasksState, GamePhase.Tasks)
            .Phase(SpotDoneState, GamePhase.Tasks)
            .Phase(FinishState, GamePhase.Finish)
            .On(IntroState, LevelManager.StartLevelTrigger, TasksState)
            .FromAny(TaskSpot.FinishSpotTrigger, SpotDoneState)
            .On(SpotDoneState, Consts.NextPhaseTrigger, SpotDoneState)
            .On(SpotDoneState, Task.FinishTaskTrigger, TasksState)
            .FromAny(Level.FinishLevelTrigger, FinishState)
            .Behaviour(FinishState, new LevelFinishedBehaviour());
        foreach (var (task, taskPhase, spot, spotPhase) in SpotTasks)
        {
            graph.Phase(task, taskPhase)
                .Phase(spot, spotPhase)
                .On(TasksState, task, task)
                .On(task, spot, spot);
        }
        foreach (var module in InstalledModules.Current.All) module.Phases?.AddTo(graph);
        return graph.Build();
    }
}
