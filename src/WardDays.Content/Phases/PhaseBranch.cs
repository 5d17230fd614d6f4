using WardDays.Game.GameFlow;

namespace WardDays.Content.Phases;

/// <summary>
/// One treatment's part of the phase graph: the sub-step states it leads through, starting from the state named after
/// its spot's trigger (which <see cref="LevelPhaseGraph"/> already holds). A branch need not lead back: "FinishSpot"
/// leaves any state. A treatment's module names its branch (<see cref="Modules.GameModule.Phases"/>), and the level
/// scene's graph adds the branch of every module installed.
/// </summary>
public abstract class PhaseBranch
{
    public abstract void AddTo(PhaseGraphBuilder graph);
}
