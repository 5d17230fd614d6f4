/*
 * Checks the game's data assets from two sides. The shipped catalogues and alternative chapters
 * are loaded and must yield no problems, and the registered names must match the embedded files.
 * Small catalogues written as JSON, each with a fault, are then parsed and given to the same
 * check, which must report the fault and its place. The last tests cover reading alone: every
 * field lands in the right level or task, and omitted ones take their defaults.
 */
using System.Text;
using WardDays.Content.Catalogue;
using WardDays.Content.Characters;
using WardDays.Content.MapWiring;
using WardDays.Content.Modules;
using WardDays.Game.GameFlow;
using WardDays.Game.Minigames.Runner;
using WardDays.Game.Treatments.PharmacyLab.Laboratory;
using WardDays.Game.Treatments.PharmacyLab.Pharmacy;
using WardDays.Game.Vocabulary;

namespace WardDays.Game.Tests.Catalogue;

/// <summary>Every data asset the game ships is readable and playable; the check itself catches what it must.</summary>
public sealed class CatalogueContentTests
{
    [Fact]
    public void Every_shipped_catalogue_and_alternative_chapter_passes_the_content_check()
    {
        // Problems are gathered from all the assets before the assertion, so one failing run lists
        // everything there is to mend.
        var problems = new List<string>();
        foreach (var name in DataAssets.Catalogues) problems.AddRange(CatalogueCheck.Catalogue(name, DataAssets.LoadCatalogue(name)));
        foreach (var name in DataAssets.AlternativeChapters) problems.AddRange(CatalogueCheck.Chapter(name, DataAssetLoader.Load<Chapter>(name)));

        Assert.Empty(problems);
    }

    [Fact]
    public void Every_embedded_data_file_is_registered_under_its_name()
    {
        // Modules bring data files of their own, which have to be counted along with the central
        // lists.
        var modules = GameModules.All.SelectMany(m => m.DataAssets).Select(a => a.Name);
        // Both sides are sorted but not stripped of duplicates. An embedded file that no list
        // names, a listed name without a file and a name listed twice each make the test fail.
        Assert.Equal(DataAssets.Catalogues.Concat(DataAssets.AlternativeChapters).Concat(MapDataAssets.Names).Concat(CharacterDataAssets.Names).Concat(modules).Order(), DataAssetLoader.EmbeddedNames().Order());
    }

    [Fact]
    public void The_first_day_meets_boys_and_girls()
    {
        foreach (var name in DataAssets.Catalogues)
        {
            // Only character-based levels have a gender to look at, so the others are passed over.
            // Distinct and Order reduce the day to a sorted list, which makes the number and order
            // of the patients irrelevant.
            var day1 = DataAssets.LoadCatalogue(name).chapters[0].levels.OfType<CharacterBasedLevel>().Select(l => l.gender).Distinct().Order();
            Assert.Equal([Gender.Boy, Gender.Girl], day1);
        }
    }

    /// <summary>
    /// Each row holds a label for the failure message, a catalogue and a part of the problem
    /// expected. Places are counted from 1, so chapters[0].levels[0] is reported as day 1, patient
    /// 1. The limits are probed one step beyond: 5 tubes for a rack of 4, 13 viruses for 12 places.
    /// The body part rows rest on the worst case: two hip injections can take both hips, so a third
    /// is a fault at task 3.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "no days", """{ "chapters": [] }""", "test: there is no day 1" },
        { "an empty day", """{ "chapters": [ { "levels": [] } ] }""", "test, day 1: the chapter has no levels" },
        { "a null level", """{ "chapters": [ { "levels": [ null ] } ] }""", "test, day 1, patient 1: the level is empty" },
        { "a level without tasks", """{ "chapters": [ { "levels": [ { "$kind": "EmergencyLevel", "levelTasks": [] } ] } ] }""", "test, day 1, patient 1: the level has no tasks" },
        { "a missing task list", """{ "chapters": [ { "levels": [ { "$kind": "EmergencyLevel", "levelTasks": null } ] } ] }""", "levelTasks is missing" },
        { "a task of another room", """{ "chapters": [ { "levels": [ { "$kind": "EmergencyLevel", "levelTasks": [ { "$kind": "BurnWoundTreatmentTask" } ] } ] } ] }""", "a EmergencyLevel cannot play a BurnWoundTreatmentTask" },
        { "a treatment not yet playable", """{ "chapters": [ { "levels": [ { "$kind": "EmergencyLevel", "levelTasks": [ { "$kind": "OrthopaedicsTask" } ] } ] } ] }""", "task 1: OrthopaedicsTask cannot be played yet" },
        { "a blood test without tubes", """{ "chapters": [ { "levels": [ { "$kind": "EmergencyLevel", "tubeNumbers": 0, "levelTasks": [ { "$kind": "BloodTestTask" } ] } ] } ] }""", "at least one test tube (tubeNumbers is 0)" },
        { "more tubes than the rack holds", """{ "chapters": [ { "levels": [ { "$kind": "EmergencyLevel", "tubeNumbers": 5, "levelTasks": [ { "$kind": "BloodTestTask" } ] } ] } ] }""", "the rack holds 4 test tubes, and the blood test asks for 5" },
        { "a sample without viruses", """{ "chapters": [ { "levels": [ { "$kind": "LaboratoryLevel", "levelTasks": [ { "$kind": "LaboratoryTask" } ] } ] } ] }""", "at least one virus (VirusNumbers is 0)" },
        { "a sample with more viruses than places", """{ "chapters": [ { "levels": [ { "$kind": "LaboratoryLevel", "VirusNumbers": 13, "levelTasks": [ { "$kind": "LaboratoryTask" } ] } ] } ] }""", "VirusNumbers is 13, and the blood sample has places for 12 viruses" },
        { "a runner without a theme", """{ "chapters": [ { "levels": [ { "$kind": "RunnerLevel" } ] } ] }""", "clothsTheme is None" },
        { "a psychology round without emojis", """{ "chapters": [ { "levels": [ { "$kind": "PsychologyLevel" } ] } ] }""", "EmojiTypes is empty" },
        { "a mini-game with tasks", """{ "chapters": [ { "levels": [ { "$kind": "RunnerLevel", "clothsTheme": "Formal", "levelTasks": [ { "$kind": "IntramuscularInjectionTask" } ] } ] } ] }""", "a RunnerLevel plays no task list" },
        { "an optional task without its key", """{ "chapters": [ { "levels": [ { "$kind": "EmergencyLevel", "levelTasks": [ { "$kind": "OptionalTask" } ] } ] } ] }""", "an OptionalTask needs a taskKey" },
        { "three injections for two hips", EmergencyLevelWith("""{ "$kind": "IntramuscularInjectionTask" }, { "$kind": "IntramuscularInjectionTask" }, { "$kind": "IntramuscularInjectionTask" }"""), "task 3: the patient may have no free body part left for this IntramuscularInjection: the tasks before it can take every part that carries one (LeftHip, RightHip)" },
        { "cannulas that can take the wrists before the blood tests", EmergencyLevelWith("""{ "$kind": "IntravenousInjectionTask" }, { "$kind": "IntravenousInjectionTask" }, { "$kind": "BloodTestTask" }"""), "task 3: the patient may have no free body part left for this BloodTest" },
        { "a cut wound and a burn on the leg and the arm, and one more", EmergencyLevelWith("""{ "$kind": "CutWoundTreatmentTask" }, { "$kind": "IntramuscularInjectionTask" }, { "$kind": "CutWoundTreatmentTask" }, { "$kind": "CutWoundTreatmentTask" }"""), "task 4: the patient may have no free body part left for this CutWoundTreatment" },
        { "a foreign body on a level with no cut wound", """{ "chapters": [ { "levels": [ { "$kind": "EmergencyLevel", "hasForeignBody": true, "levelTasks": [ { "$kind": "IntramuscularInjectionTask" } ] } ] } ] }""", "patient 1: hasForeignBody is set, but the level has no CutWoundTreatment task, whose option it is" },
        { "blisters on a level with no burn", """{ "chapters": [ { "levels": [ { "$kind": "EmergencyLevel", "hasBlisters": true, "levelTasks": [ { "$kind": "IntramuscularInjectionTask" } ] } ] } ] }""", "patient 1: hasBlisters is set, but the level has no BurnWoundTreatment task" },
        { "a dentistry level that does not start with its task", """{ "chapters": [ { "levels": [ { "$kind": "DentistryLevel", "levelTasks": [ { "$kind": "IntramuscularInjectionTask" } ] } ] } ] }""", "the first task of a DentistryLevel must be its DentistryTask" },
    };

    /// <summary>
    /// With two dollar signs, single braces are plain JSON and only the doubled ones insert the
    /// argument. The tasks are passed as comma-separated objects without the surrounding brackets.
    /// </summary>
    private static string EmergencyLevelWith(string tasks) => $$"""{ "chapters": [ { "levels": [ { "$kind": "EmergencyLevel", "levelTasks": [ {{tasks}} ] } ] } ] }""";

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_content_check_finds_each_fault_and_says_where_it_is(string fault, string json, string problem)
    {
        // Parsing has to succeed here, even for a null level or task list: these faults lie in
        // what the data means, not in how it is written.
        var catalogue = DataAssetLoader.Parse<LevelData>("test", Encoding.UTF8.GetBytes(json));

        // The name given here is the "test" with which the expected places in the table begin.
        var problems = CatalogueCheck.Catalogue("test", catalogue);

        // One match is enough, since a faulty level may cause further problems. When none matches,
        // the message lists all that were found.
        Assert.True(problems.Any(p => p.Contains(problem, StringComparison.Ordinal)), $"{fault}: expected \"{problem}\" among:\n{string.Join("\n", problems)}");
    }

    /// <summary>
    /// Covers reading only and never runs the content check. That is why an OrthopaedicsTask may
    /// appear here although the check reports it as not yet playable: it must still be readable.
    /// </summary>
    [Fact]
    public void Every_level_and_task_kind_can_be_written_with_its_authored_fields()
    {
        const string json = """
            { "chapters": [ { "levels": [
              { "$kind": "EmergencyLevel", "gender": "Girl", "hasForeignBody": true, "patientDialog": "Ouch", "tubeNumbers": 3,
                "levelTasks": [ { "$kind": "IntramuscularInjectionTask" }, { "$kind": "IntravenousInjectionTask" }, { "$kind": "CutWoundTreatmentTask" },
                                { "$kind": "BloodTestTask" }, { "$kind": "OrthopaedicsTask" }, { "$kind": "OptionalTask", "taskKey": "VitaminC" } ] },
              { "$kind": "BurnedLevel", "hasBlisters": true, "levelTasks": [ { "$kind": "BurnWoundTreatmentTask" } ] },
              { "$kind": "DentistryLevel", "hasDentalFilling": true, "levelTasks": [ { "$kind": "DentistryTask" } ] },
              { "$kind": "PharmacologyLevel", "_difficulty": "hard", "levelTasks": [ { "$kind": "PharmacologyTask" } ] },
              { "$kind": "LaboratoryLevel", "VirusNumbers": 5, "levelTasks": [ { "$kind": "LaboratoryTask" } ] },
              { "$kind": "PsychologyLevel", "levelDelayTime": 2.5, "EmojiTypes": [ "HappyFace", "SadFace" ], "gridDimension": "fourXfive", "startText": "Cheer up!" },
              { "$kind": "RunnerLevel", "levelDelayTime": 1, "clothsTheme": "Surgery", "LevelText": "Suit up!" }
            ] } ] }
            """;

        var levels = DataAssetLoader.Parse<LevelData>("all kinds", Encoding.UTF8.GetBytes(json)).chapters[0].levels;

        var emergency = Assert.IsType<EmergencyLevel>(levels[0]);
        // The JSON leaves out hasBlisters for this level, so the false expected here is the
        // default, while the other four values come from the file.
        Assert.Equal((Gender.Girl, true, false, "Ouch", 3), (emergency.gender, emergency.hasForeignBody, emergency.hasBlisters, emergency.patientDialog, emergency.tubeNumbers));
        Assert.Equal(
            [TaskType.IntramuscularInjection, TaskType.IntravenousInjection, TaskType.CutWoundTreatment, TaskType.BloodTest, TaskType.Orthopaedics, TaskType.Optional],
            emergency.levelTasks.Select(t => t.Type));
        // An optional task takes its key from the taskKey field in the file; the blood test below
        // has none there and answers with the name of its kind.
        Assert.Equal("VitaminC", emergency.levelTasks[5].TaskKey);
        Assert.Equal("BloodTestTask", emergency.levelTasks[3].TaskKey);
        // The file writes the field as _difficulty, and the code reads it back through the
        // Difficulty property.
        Assert.Equal(Difficulty.hard, Assert.IsType<PharmacologyLevel>(levels[3]).Difficulty);
        Assert.Equal(5, Assert.IsType<LaboratoryLevel>(levels[4]).VirusNumbers);
        // The scene name is not in the JSON; the level kind supplies it.
        Assert.Equal((ClothsCategory.Surgery, "Suit up!", "Runner"), (Assert.IsType<RunnerLevel>(levels[6]).clothsTheme, ((RunnerLevel)levels[6]).LevelText, levels[6].SceneName));
        // The titles follow from the kinds, in the order of the file. A runner level belongs to no
        // room and gives Unknown.
        Assert.Equal(
            [RoomTitle.Emergency, RoomTitle.Burned, RoomTitle.Dentistry, RoomTitle.Pharmacy, RoomTitle.Laboratory, RoomTitle.Psychology, RoomTitle.Unknown],
            levels.Select(l => l.Title));
    }

    [Fact]
    public void A_level_left_with_its_defaults_fills_two_test_tubes()
    {
        // The u8 suffix yields the UTF-8 bytes directly, so no encoding call is needed as in the
        // tests above.
        var level = DataAssetLoader.Parse<Chapter>("defaults", """{ "levels": [ { "$kind": "EmergencyLevel" } ] }"""u8).levels[0];

        // Because of this default, a blood test without tubes arises only when a file writes
        // tubeNumbers as 0, as the fault table does.
        Assert.Equal(2, Assert.IsType<EmergencyLevel>(level).tubeNumbers);
        // A task list left out is empty, not null; only a list written as null counts as missing
        // in the content check.
        Assert.Empty(level.levelTasks);
    }
}
