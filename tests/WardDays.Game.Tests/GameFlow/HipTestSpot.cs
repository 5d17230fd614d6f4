namespace WardDays.Game.Tests.GameFlow;

/// <summary>The test spot of injections into the hip.</summary>
public sealed class HipTestSpot : JournalSpot
{
    public const string Trigger = "HipTest";

    public override string SpotTrigger => Trigger;
}
