using WardDays.Game.GameFlow;

namespace WardDays.Content.Phases;

/// <summary>
/// One treatment's part of the phase graph: the sub-step states it leads through, starting from the state named after
/// its spot's trigger (which <see cref="LevelPhaseGraph"/> already holds). A branch need not lead back: "FinishSpot"
/// leaves any state. Every branch in this assembly is found and added on its own; one from elsewhere (a test's) is
/// added with <see cref="PhaseBranches.Register"/>.
/// </summary>
public abstract class PhaseBranch
{
    public abstract void AddTo(PhaseGraphBuilder graph);
}
