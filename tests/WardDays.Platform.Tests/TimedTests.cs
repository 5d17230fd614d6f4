namespace WardDays.Platform.Tests;

/// <summary>
/// The tests that time the code they run. The others run in parallel; these run on their own afterwards, so a busy
/// machine does not make them fail.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TimedTests
{
    public const string Name = "Timed";
}
