using WardDays.Content.Phases;
using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;

namespace WardDays.Game.Tests.GameFlow;

/// <summary>A test spot's part of the phase graph: from the task's state into the spot's, on to its work or its option.</summary>
public sealed class TestSpotBranch(string task, string spot) : PhaseBranch
{
    public static readonly TestSpotBranch Hip = new("IntramuscularInjectionTask", HipTestSpot.Trigger);
    public static readonly TestSpotBranch Arm = new("BloodTestTask", ArmTestSpot.Trigger);

    public override void AddTo(PhaseGraphBuilder graph) => graph
        .Phase(spot, GamePhase.ChoosingSpot)
        .Phase($"{spot} work", JournalSpot.WorkPhase)
        .Phase($"{spot} option", GamePhase.Optional)
        .On(task, spot, spot)
        .On(spot, Consts.NextPhaseTrigger, $"{spot} work")
        .On(spot, Consts.Option1Trigger, $"{spot} option");
}
