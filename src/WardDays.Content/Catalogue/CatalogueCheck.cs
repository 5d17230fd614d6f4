/*
 * Walks a catalogue from chapters to levels to tasks and gathers a line of text for each problem
 * it finds, instead of stopping at the first. Catalogue and Chapter are the two ways in; both go
 * through CheckChapter, which calls CheckLevel for each level. The private checks share one
 * problems list and a "where" text that grows on the way down, as in "name, day 2, patient 3, task
 * 1". CheckLevel rules out a null level and a null task list first, because the checks after it
 * read both freely. An empty result means that nothing was found.
 */
using WardDays.Content.Modules;
using WardDays.Content.Tools;
using WardDays.Game.GameFlow;
using WardDays.Game.Minigames.Psychology;
using WardDays.Game.Minigames.Runner;
using WardDays.Game.Treatments.Dentistry;
using WardDays.Game.Treatments.PharmacyLab.Laboratory;
using WardDays.Game.Vocabulary;

namespace WardDays.Content.Catalogue;

/// <summary>
/// Proves the level catalogues playable before a player meets them: every list that must not be empty is not,
/// every task belongs to a kind of level that can play it, every count fits, and only kinds the game can play
/// appear. Each problem is a line that says where it is.
/// </summary>
public static class CatalogueCheck
{
    /// <summary>The options a level may be flagged with, and the treatment whose optional branch each one is.</summary>
    private static readonly (string Flag, Func<Level, bool> IsSet, TaskType Owner)[] Options =
    [
        ("hasForeignBody", static level => level is CharacterBasedLevel { hasForeignBody: true }, TaskType.CutWoundTreatment),
        ("hasBlisters", static level => level is CharacterBasedLevel { hasBlisters: true }, TaskType.BurnWoundTreatment),
        ("hasDentalFilling", static level => level is DentistryLevel { hasDentalFilling: true }, TaskType.Dentistry),
    ];

    /// <summary>
    /// Days are numbered from 1 in the messages, so index 0 is reported as day 1. A null chapter
    /// list and an empty one give the same single problem.
    /// </summary>
    public static List<string> Catalogue(string name, LevelData catalogue)
    {
        var problems = new List<string>();
        if (catalogue.chapters is not { Count: > 0 }) problems.Add($"{name}: there is no day 1: the catalogue has no chapters.");
        else
        {
            for (var day = 0; day < catalogue.chapters.Count; day++)
                CheckChapter($"{name}, day {day + 1}", catalogue.chapters[day], problems);
        }
        return problems;
    }

    /// <summary>
    /// Checks a chapter that stands outside a catalogue, so the given name takes the place of the
    /// catalogue and day in each message.
    /// </summary>
    public static List<string> Chapter(string name, Chapter chapter)
    {
        var problems = new List<string>();
        CheckChapter(name, chapter, problems);
        return problems;
    }

    private static void CheckChapter(string where, Chapter? chapter, List<string> problems)
    {
        // One pattern covers a null chapter, a null level list and an empty one; past this block,
        // levels is known to hold at least one entry.
        if (chapter?.levels is not { Count: > 0 } levels)
        {
            problems.Add($"{where}: the chapter has no levels.");
            return;
        }
        for (var i = 0; i < levels.Count; i++) CheckLevel($"{where}, patient {i + 1}", levels[i], problems);
    }

    private static void CheckLevel(string where, Level? level, List<string> problems)
    {
        if (level is null)
        {
            problems.Add($"{where}: the level is empty (null).");
            return;
        }
        var kind = level.GetType();
        // A kind that cannot be played is reported without returning, so the level's other
        // problems can be listed in the same run.
        if (!PlayableContent.LevelKinds.Contains(kind)) problems.Add($"{where}: {kind.Name} cannot be played yet.");
        // This has to return: CheckTasks, HasTask and BodyPartCheck all go through levelTasks
        // without a null test of their own.
        if (level.levelTasks is null)
        {
            problems.Add($"{where}: levelTasks is missing.");
            return;
        }
        CheckTasks(where, level, problems);
        CheckCounts(where, level, problems);
        CheckOptions(where, level, problems);
        if (level is CharacterBasedLevel && BodyPartCheck.Problem(where, level) is { } crowded) problems.Add(crowded);
        // A module adds its own checks when the level is of its kind or holds its task. Either
        // reason is enough, and a module matching both still runs once; one without LevelProblems
        // is passed over.
        foreach (var module in GameModules.All)
            if (module.LevelKind == kind || module.Task is { } task && HasTask(level, task)) module.LevelProblems?.Invoke(level, where, problems);
    }

    /// <summary>An option flag belongs to the treatment that plays it; on a level without that treatment nothing could play it.</summary>
    private static void CheckOptions(string where, Level level, List<string> problems)
    {
        // For example, hasBlisters on a level without a BurnWoundTreatment task is a problem,
        // while a flag that is not set is never looked at further.
        foreach (var (flag, isSet, owner) in Options)
            if (isSet(level) && !HasTask(level, owner)) problems.Add($"{where}: {flag} is set, but the level has no {owner} task, whose option it is.");
    }

    /// <summary>
    /// Compares the task list with what the level's kind allows. An empty allowed list means that
    /// the kind plays no tasks, so there any task is a problem; otherwise a missing task is.
    /// </summary>
    private static void CheckTasks(string where, Level level, List<string> problems)
    {
        var allowed = PlayableContent.TasksOfLevelKind[level.GetType()];
        if (allowed.Length > 0 && level.levelTasks.Count == 0) problems.Add($"{where}: the level has no tasks, so it would end before it began.");
        if (allowed.Length == 0 && level.levelTasks.Count > 0) problems.Add($"{where}: a {level.GetType().Name} plays no task list, but {level.levelTasks.Count} tasks are given.");
        for (var i = 0; i < level.levelTasks.Count; i++)
        {
            var task = level.levelTasks[i];
            var at = $"{where}, task {i + 1}";
            if (task is null)
            {
                // A null entry is reported and skipped, since the tests below read its type.
                problems.Add($"{at}: the task is empty (null).");
                continue;
            }
            // This test depends on the level's kind and the next on the game as a whole, so one
            // task can be reported by both.
            if (allowed.Length > 0 && Array.IndexOf(allowed, task.Type) < 0) problems.Add($"{at}: a {level.GetType().Name} cannot play a {task.GetType().Name}.");
            if (!PlayableContent.TaskTypes.Contains(task.Type)) problems.Add($"{at}: {task.GetType().Name} cannot be played yet.");
            if (task is OptionalTask { taskKey: null or "" }) problems.Add($"{at}: an OptionalTask needs a taskKey to remember it by.");
        }
        // An empty list is left out here because there is no first task to look at. A null first
        // task does count as the wrong one, in addition to its own message above.
        if (level is DentistryLevel && level.levelTasks.Count > 0 && level.levelTasks[0] is not DentistryTask)
            problems.Add($"{where}: the first task of a DentistryLevel must be its DentistryTask.");
    }

    /// <summary>
    /// Checks the numbers and lists that belong to one kind of level. At most one case runs for a
    /// level, so it adds at most one problem.
    /// </summary>
    private static void CheckCounts(string where, Level level, List<string> problems)
    {
        switch (level)
        {
            // Tube numbers matter only when the level has a blood test; without that task any
            // number passes. With it, 1 up to ToolParts.TubePlaces is accepted, both ends
            // included.
            case CharacterBasedLevel { tubeNumbers: < 1 } patient when HasTask(patient, TaskType.BloodTest):
                problems.Add($"{where}: a blood test needs at least one test tube (tubeNumbers is {patient.tubeNumbers}).");
                break;
            case CharacterBasedLevel { tubeNumbers: > ToolParts.TubePlaces } patient when HasTask(patient, TaskType.BloodTest):
                problems.Add($"{where}: the rack holds {ToolParts.TubePlaces} test tubes, and the blood test asks for {patient.tubeNumbers}.");
                break;
            case LaboratoryLevel { VirusNumbers: < 1 } laboratory:
                problems.Add($"{where}: the sample needs at least one virus (VirusNumbers is {laboratory.VirusNumbers}).");
                break;
            // The negated pattern matches a null EmojiTypes as well as an empty one.
            case PsychologyLevel psychology when psychology.EmojiTypes is not { Count: > 0 }:
                problems.Add($"{where}: EmojiTypes is empty: the level asks for no emojis.");
                break;
            case RunnerLevel { clothsTheme: ClothsCategory.None }:
                problems.Add($"{where}: clothsTheme is None: the runner would have nothing to collect.");
                break;
        }
    }

    /// <summary>
    /// Null entries match no type and are passed over, since CheckTasks reports them. The list
    /// itself must not be null, which CheckLevel makes sure of before any call.
    /// </summary>
    private static bool HasTask(Level level, TaskType type)
    {
        foreach (var task in level.levelTasks)
            if (task?.Type == type) return true;
        return false;
    }
}
