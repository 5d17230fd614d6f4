namespace WardDays.Game.Tests.GameFlow;

/// <summary>The test spot of blood tests.</summary>
public sealed class ArmTestSpot : JournalSpot
{
    public const string Trigger = "ArmTest";

    public override string SpotTrigger => Trigger;
}
