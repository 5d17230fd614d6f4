namespace WardDays.Game.Tests;

/// <summary>
/// The tests that measure what the code they run costs, in time or in memory. The others run in parallel; these run on
/// their own afterwards, so a busy machine does not make them fail.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredTests
{
    public const string Name = "Measured";
}
