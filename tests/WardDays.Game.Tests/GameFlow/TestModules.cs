using System.Collections;
using WardDays.Content.Bots;
using WardDays.Content.Modules;
using WardDays.Content.Phases;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;

namespace WardDays.Game.Tests.GameFlow;

/// <summary>
/// Modules that play a task kind with a test's own spot class and phase branch. The spots are put on the patients by the
/// test itself; the tray's set and the bot's skill are stand-ins that nothing in these tests uses.
/// </summary>
internal static class TestModules
{
    public static GameModule Spot<TSpot>(TaskType type, Func<Task> newTask, PhaseBranch phases) where TSpot : TaskSpot => new()
    {
        Name = $"Test {typeof(TSpot).Name}",
        Task = type,
        NewTask = newTask,
        Spot = typeof(TSpot),
        PatientSpots = static _ => { },
        Phases = phases,
        ToolSet = static setObject => setObject.AddComponent<StandInSet>(),
        BotSkill = static _ => new StandInSkill(),
    };

    /// <summary>Installs <paramref name="modules"/> into the running host in place of the modules of their kinds.</summary>
    public static void Use(params GameModule[] modules)
    {
        foreach (var module in modules) InstalledModules.Current.Use(module);
    }

    private sealed class StandInSet : ToolSet;

    private sealed class StandInSkill : TreatmentSkill
    {
        public override bool IsPlaying => false;

        public override bool Follows(string instruction) => false;

        public override IEnumerator Follow(Bot bot, string instruction)
        {
            yield break;
        }
    }
}
