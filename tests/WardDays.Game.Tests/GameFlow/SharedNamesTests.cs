/*
 * Pins the names and numbers of shared enumerations and the text of view-name constants, so that a
 * rename or renumbering fails a test. One theory checks chosen members, another the numbering of
 * whole enumerations, and the last compares constants with the text expected of them. The expected
 * values are written out as literals, so a deliberate change has to be made here as well.
 */
using WardDays.Game.Vocabulary;

namespace WardDays.Game.Tests.GameFlow;

public sealed class SharedNamesTests
{
    // Saved keys, analytics events and the animator assets carry these names and numbers.
    [Theory]
    [InlineData(GamePhase.UnlockTool, "UnlockTool", 30)]
    [InlineData(GamePhase.DisinfectionInjectionSpotHip, "DisinfectionInjectionSpotHip", 31)]
    [InlineData(GamePhase.AimingSyringe, "AimingSyringe", 32)]
    [InlineData(GamePhase.moveDownSyringe, "moveDownSyringe", 34)]
    [InlineData(GamePhase.IntravenousInjectionTask, "IntravenousInjectionTask", 40)]
    [InlineData(RoomTitle.Mri, "Mri", 6)]
    [InlineData(RoomTitle.Wc, "Wc", 15)]
    [InlineData(RoomTitle.Xray, "Xray", 16)]
    [InlineData(TutorialType.Connect, "Connect", 9)]
    [InlineData(TaskType.LaboratoryTask, "LaboratoryTask", 10)]
    [InlineData(Difficulty.hard, "hard", 2)]
    [InlineData(UpgradableType.Beds, "Beds", 1)]
    [InlineData(ResourceItemType.DayCompletionReward, "DayCompletionReward", 3)]
    public void Members_that_reach_data_keep_their_names_and_numbers(Enum member, string name, int number)
    {
        Assert.Equal(name, member.ToString());
        // A value typed as Enum has no direct cast to int, so Convert reads the number beneath it.
        Assert.Equal(number, Convert.ToInt32(member, System.Globalization.CultureInfo.InvariantCulture));
    }

    // A member added, dropped or renumbered by accident shows up as a gap, a duplicate or a wrong count.
    [Theory]
    [InlineData(typeof(TaskType), 11)]
    [InlineData(typeof(GamePhase), 41)]
    [InlineData(typeof(RoomTitle), 17)]
    [InlineData(typeof(Gender), 2)]
    [InlineData(typeof(Difficulty), 3)]
    [InlineData(typeof(TutorialType), 10)]
    [InlineData(typeof(PatientType), 4)]
    [InlineData(typeof(FinishType), 2)]
    [InlineData(typeof(LevelType), 2)]
    [InlineData(typeof(TasksOptions), 7)]
    [InlineData(typeof(AtomTypes), 3)]
    [InlineData(typeof(UpgradableType), 3)]
    [InlineData(typeof(ResourceItemType), 4)]
    public void Enumerations_number_their_members_from_zero_without_gaps(Type enumType, int count)
    {
        var numbers = new List<int>();
        // The values come back in ascending order, and the cast needs an enumeration whose
        // underlying type is int.
        foreach (var value in Enum.GetValuesAsUnderlyingType(enumType)) numbers.Add((int)value);
        // A count of 3 demands exactly 0, 1, 2; both 0, 1, 3 and 0, 1, 1 would fail.
        Assert.Equal(Enumerable.Range(0, count), numbers);
    }

    /// <summary>
    /// The comparison is exact, so the uneven capitals and spaces, as in "level Complete" beside
    /// "Day Complete", have to stay.
    /// </summary>
    public static TheoryData<string, string> ViewNames => new()
    {
        { UIViewName.LevelComplete, "level Complete" },
        { UIViewName.DayComplete, "Day Complete" },
        { UIViewName.RunnerStart, "TapToStartRunner" },
        { UIViewName.PsychologyStart, "PsychologyStartView" },
        { UIViewName.PsychologyInGame, "PsychologyGamePlay" },
        { UICategoryName.EndSection, "End Section" },
        { UICategoryName.InGame, "InGame" },
    };

    [Theory]
    [MemberData(nameof(ViewNames))]
    public void View_names_are_the_names_the_panels_carry(string actual, string expected) => Assert.Equal(expected, actual);
}
