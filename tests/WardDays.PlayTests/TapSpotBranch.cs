using WardDays.Content.Phases;
using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;

namespace WardDays.PlayTests;

/// <summary>The tap spot's part of the phase graph: from the injection task into the spot's state, then its tap sub-step.</summary>
public sealed class TapSpotBranch : PhaseBranch
{
    public const GamePhase TapPhase = GamePhase.ChoosingSpot;
    public const string TapState = "TapMarker tap";

    public static readonly TapSpotBranch Instance = new();

    public override void AddTo(PhaseGraphBuilder graph) => graph
        .Phase(TapSpot.Trigger, GamePhase.Injecting)
        .Phase(TapState, TapPhase)
        .On("IntramuscularInjectionTask", TapSpot.Trigger, TapSpot.Trigger)
        .On(TapSpot.Trigger, Consts.NextPhaseTrigger, TapState);
}
