using WardDays.Content.Phases;
using WardDays.Game.GameFlow;

namespace WardDays.Game.Tests.GameFlow;

/// <summary>The test spots' part of the phase graph: from the task's state into the spot's, on to its work or its option.</summary>
public sealed class TestSpotBranch : PhaseBranch
{
    public static readonly TestSpotBranch Instance = new();

    public override void AddTo(PhaseGraphBuilder graph)
    {
        Spot(graph, "IntramuscularInjectionTask", HipTestSpot.Trigger);
        Spot(graph, "BloodTestTask", ArmTestSpot.Trigger);
    }

    private static void Spot(PhaseGraphBuilder graph, string task, string spot) => graph
        .Phase(spot, GamePhase.ChoosingSpot)
        .Phase($"{spot} work", JournalSpot.WorkPhase)
        .Phase($"{spot} option", GamePhase.Optional)
        .On(task, spot, spot)
        .On(spot, Consts.NextPhaseTrigger, $"{spot} work")
        .On(spot, Consts.Option1Trigger, $"{spot} option");
}
