using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;

namespace WardDays.Content.Phases;

/// <summary>
/// The phase graph's part for a task played without a spot (a round in a room of its own): one state named after the
/// task's start trigger, entered from "Tasks" by that trigger, where the round plays, and left for "Tasks" again on
/// "FinishTask".
/// </summary>
public sealed class RoundTaskPhases(string taskStartTrigger) : PhaseBranch
{
    public string TaskStartTrigger { get; } = taskStartTrigger;

    public override void AddTo(PhaseGraphBuilder graph) =>
        graph.Phase(TaskStartTrigger, GamePhase.Tasks)
            .On(LevelPhaseGraph.TasksState, TaskStartTrigger, TaskStartTrigger)
            .On(TaskStartTrigger, Task.FinishTaskTrigger, LevelPhaseGraph.TasksState);
}
