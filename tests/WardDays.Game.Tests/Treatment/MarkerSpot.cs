using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;

namespace WardDays.Game.Tests.Treatment;

/// <summary>A spot that does nothing but be chosen: what the patient hands out is all these tests look at.</summary>
public class MarkerSpot : TaskSpot
{
    public override string SpotTrigger => "MarkerSpot";

    protected override void FillSet()
    {
    }

    protected override void HandleListeners(bool subscriptionStatus)
    {
    }

    protected override void StartSpotOperation()
    {
    }

    protected override void PhaseChanged(GamePhase phase)
    {
    }
}
