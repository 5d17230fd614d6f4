using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Treatments.Wounds;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Testing;

namespace WardDays.Game.Tests.GameFlow;

/// <summary>Small catalogues built in code, and the two managers that read them, for the progression tests.</summary>
internal static class TestCatalogue
{
    public static EmergencyLevel Patient(string dialog, params Task[] tasks) =>
        new() { patientDialog = dialog, levelTasks = tasks.Length == 0 ? [new IntramuscularInjectionTask()] : [.. tasks] };

    public static BurnedLevel BurnsPatient(string dialog) => new() { patientDialog = dialog, levelTasks = [new BurnWoundTreatmentTask()] };

    public static Chapter Day(params Level[] levels) => new() { levels = [.. levels] };

    /// <summary>Days named "day N" whose patients are named "day N patient M".</summary>
    public static LevelData Days(int count, int patients = 3)
    {
        var data = new LevelData();
        for (var day = 1; day <= count; day++)
        {
            var chapter = new Chapter { Name = $"day {day}" };
            for (var patient = 1; patient <= patients; patient++) chapter.levels.Add(Patient($"day {day} patient {patient}"));
            data.chapters.Add(chapter);
        }
        return data;
    }

    /// <summary>Registers the catalogues under the names the level manager asks for; the alternative chapters default to empty.</summary>
    public static void Install(TestHost game, LevelData main, LevelData? nonSurgical = null, LevelData? dev = null, Chapter? alternative = null, Chapter? alternativeNonSurgical = null)
    {
        var resources = game.Host.Resources;
        resources.RegisterInstance(LevelManager.LevelsDataName, main);
        resources.RegisterInstance(LevelManager.NonSurgicalLevelsDataName, nonSurgical ?? main);
        resources.RegisterInstance(LevelManager.DevLevelsDataName, dev ?? main);
        resources.RegisterInstance(LevelManager.AlternativeChapterName, alternative ?? new Chapter());
        resources.RegisterInstance(LevelManager.AlternativeChapterNonSurgicalName, alternativeNonSurgical ?? alternative ?? new Chapter());
    }

    /// <summary>The money manager (which loads the record) and the level manager, live in the current scene.</summary>
    public static LevelManager StartManagers(TestHost game, LevelType levelType = LevelType.Main)
    {
        game.Host.MakeCurrent();
        new SceneObject("Game Data Manager").AddComponent<GameDataManager>();
        var levels = new SceneObject("Level Manager").AddComponent<LevelManager>();
        levels.levelType = levelType;
        return levels;
    }

    public static PlayerInfo Player => GameDataManager.PlayerInfo;

    public static string DialogOf(Level? level) => Assert.IsAssignableFrom<CharacterBasedLevel>(level).patientDialog;
}
