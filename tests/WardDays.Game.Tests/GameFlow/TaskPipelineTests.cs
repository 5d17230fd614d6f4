/*
 * Plays levels through the level scene and checks the order in which tasks, spots, phases and
 * store writes follow one another. Scene builds a fixture around an EmergencyLevel with the given
 * tasks, its Start runs the level, and PlaySpot treats the current spot and steps until it is
 * finished. Spots and store write into one shared Journal, from which the tests read the order of
 * events. A finished task starts the next, and after the last the level ends in the Finish phase.
 * The closing theories need no scene and check the task factory, the task keys and the mapping of
 * options.
 */
using WardDays.Content;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Treatments.Wounds;
using WardDays.Game.Vocabulary;
using WardDays.Platform.Services;
using WardDays.Testing;

namespace WardDays.Game.Tests.GameFlow;

public sealed class TaskPipelineTests : IDisposable
{
    private readonly JournalStore _store = new();
    /// <summary>
    /// Stays null in the theories that build no scene, which is why Dispose allows for it.
    /// </summary>
    private LevelSceneFixture? _scene;

    public void Dispose() => _scene?.Dispose();

    /// <summary>
    /// Also stores the fixture in _scene, which PlaySpot and Dispose use, so a test calls this
    /// before PlaySpot.
    /// </summary>
    private LevelSceneFixture Scene(params Task[] tasks) => _scene = new LevelSceneFixture([new EmergencyLevel { levelTasks = [.. tasks] }], store: _store);

    private static List<string> Journal => LevelSceneFixture.Journal;

    /// <summary>The journal from <paramref name="first"/> on, without the other store writes (the record's and the tutorial flags').</summary>
    private static List<string> From(string first) =>
        [.. Journal.SkipWhile(entry => entry != first).Where(entry => !entry.StartsWith("store ", StringComparison.Ordinal) || entry.EndsWith("Task=1", StringComparison.Ordinal))];

    private void PlaySpot(float weight = 0.5f)
    {
        // The spot is held in a local because finishing it starts the next task, after which
        // _scene.Spot may already be another spot.
        var spot = _scene!.Spot;
        spot.Treat(weight);
        _scene.Game.StepUntil(() => spot.IsFinished, what: "the spot to finish");
    }

    [Fact]
    public void A_one_task_level_ends_before_the_tasks_key_is_written()
    {
        var scene = Scene(new IntramuscularInjectionTask());
        // Stays at -1 if the key is never written, which tells that case from a write that came
        // before the level's completion, a count of 0.
        var completesWhenKeyWritten = -1;
        _store.Written = key =>
        {
            // Runs at the moment of the write, so the count holds just the completion events
            // recorded up to then.
            if (key == nameof(IntramuscularInjectionTask)) completesWhenKeyWritten = scene.Game.Analytics.Events.Count(e => e.What == nameof(ProgressionStatus.Complete));
        };
        scene.Start();

        PlaySpot();
        scene.Game.Step(5);

        Assert.Equal(1, completesWhenKeyWritten);
        Assert.Equal(1, _store.GetInt(nameof(IntramuscularInjectionTask)));
        Assert.Equal(GamePhase.Finish, scene.Phases.currentPhase);
    }

    [Fact]
    public void Every_spot_is_prepared_before_the_first_task_starts_and_the_next_task_starts_inside_the_finish_of_the_last()
    {
        var scene = Scene(new IntramuscularInjectionTask(), new BloodTestTask());
        var entered = new List<string>();
        // Attached before the level starts, so the list also holds earlier states; the assertion
        // below skips ahead to SpotDone.
        scene.PhaseAnimator.StateEntered += (_, state) => entered.Add(state.Name);
        scene.Start();
        Assert.Equal(["HipTest activated", "ArmTest activated", "HipTest started"], Journal[..3]);

        PlaySpot();
        // The next task starts at once, but its work phase is reached through several animator
        // states, so frames have to pass first.
        scene.Game.StepUntil(() => scene.Spot.heard.Contains(JournalSpot.WorkPhase), what: "the blood test's work phase");

        // The arm spot's entries lie between "HipTest finishing" and "HipTest finished": the next
        // task is started from within the finish of the last, and the last task's key is only
        // written after that.
        Assert.Equal(
            [
                "HipTest finishing", "HipTest listeners off",
                "ArmTest started", "ArmTest listeners on", "ArmTest set BloodTest", "ArmTest own start",
                "store IntramuscularInjectionTask=1", "HipTest finished",
            ],
            From("HipTest finishing"));
        Assert.Equal(["SpotDone", "Tasks", "BloodTestTask", ArmTestSpot.Trigger, $"{ArmTestSpot.Trigger} work"], entered.SkipWhile(state => state != "SpotDone"));
        // The medium impact matches PlaySpot's default weight of 0.5, which is above the 0.2
        // border for light impacts.
        Assert.Equal([HapticTypes.MediumImpact, HapticTypes.Selection], scene.Game.Haptics.Requests);
    }

    [Fact]
    public void Tasks_appended_while_the_level_runs_are_played_after_the_authored_ones_and_then_the_level_ends()
    {
        var scene = Scene(new IntramuscularInjectionTask(), new BloodTestTask());
        scene.Start();
        // Added after Start, so the level has to look at its task list again each time a task ends
        // instead of fixing its length at the beginning.
        scene.Level.AddOptionalTask(TaskType.Optional, out var optional);
        // An optional task takes its key from outside, while the spot tasks refuse to have theirs
        // set.
        optional.TaskKey = "VitaminC";
        scene.Level.AddOptionalTask(TaskType.IntramuscularInjection, out _);

        PlaySpot();
        // Checking the type of the spot keeps the wait from ending on the hip spot, which has also
        // heard its work phase.
        scene.Game.StepUntil(() => scene.Spot is ArmTestSpot && scene.Spot.heard.Contains(JournalSpot.WorkPhase));
        PlaySpot();
        // No PlaySpot is needed here: the optional task has no spot to treat and finishes by
        // itself.
        scene.Game.StepUntil(() => Journal.Contains("store VitaminC=1"), what: "the optional task to finish itself");
        scene.Game.StepUntil(() => scene.Spot.heard.Contains(JournalSpot.WorkPhase), what: "the appended injection's work phase");
        PlaySpot();
        scene.Game.Step(5);

        // The key "VitaminC" doesn't end in "Task", so it is let in by name, while the record's
        // other writes are left out.
        Assert.Equal(
            ["store IntramuscularInjectionTask=1", "store BloodTestTask=1", "store VitaminC=1", "store IntramuscularInjectionTask=1"],
            Journal.Where(entry => entry.StartsWith("store ", StringComparison.Ordinal) && entry.Contains("Task=1", StringComparison.Ordinal) || entry == "store VitaminC=1"));
        Assert.Equal(2, Journal.Count(entry => entry == "HipTest started"));
        Assert.Equal(GamePhase.Finish, scene.Phases.currentPhase);
        // Adding tasks must not make the level complete twice, once after the authored tasks and
        // again after the added ones.
        Assert.Single(scene.Game.Analytics.Events, e => e.What == nameof(ProgressionStatus.Complete));
    }

    [Fact]
    public void An_authored_task_is_copied_by_its_kind_alone_and_an_optional_task_finishes_itself_without_a_key()
    {
        // The level makes its own task from the kind, so the key "Apple" set here is lost; the
        // copy has no key and writes nothing under an empty one either.
        var scene = Scene(new IntramuscularInjectionTask(), new OptionalTask { taskKey = "Apple" });
        scene.Start();

        PlaySpot();
        scene.Game.Step(5);

        Assert.Equal(GamePhase.Finish, scene.Phases.currentPhase);
        Assert.False(_store.HasKey("Apple"));
        Assert.False(_store.HasKey(""));
    }

    [Fact]
    public void A_task_finished_twice_with_a_delay_finishes_once()
    {
        var scene = Scene(new IntramuscularInjectionTask(), new BloodTestTask());
        scene.Start();
        // Held in a local because CurrentTask moves on when this task finishes, and the last call
        // below has to reach the old one.
        var task = scene.Level.CurrentTask!;

        task.FinishTaskWithDelay(1f);
        // The shorter delay neither replaces the first request nor adds a second: at 0.5 s the
        // next task hasn't started, and by 1.1 s it has.
        task.FinishTaskWithDelay(0f);
        scene.Game.Advance(0.5f);
        Assert.DoesNotContain("ArmTest started", Journal);
        scene.Game.Advance(0.6f);
        // A call after the finish has no effect either, because IsFinishing remains true and is
        // never reset for this task.
        task.FinishTaskWithDelay(0f);
        scene.Game.Advance(1f);

        Assert.Single(Journal, entry => entry == "ArmTest started");
        Assert.True(task.IsFinishing);
    }

    [Fact]
    public void A_task_the_patient_has_no_spot_for_is_skipped_with_a_warning_and_the_level_goes_on()
    {
        // The patient has hip spots for two injections, so the third injection is the one that
        // can't be played.
        var scene = Scene(new IntramuscularInjectionTask(), new IntramuscularInjectionTask(), new IntramuscularInjectionTask(), new BloodTestTask());
        scene.Start();

        PlaySpot();
        // The first hip spot has heard its work phase too, so the wait also asks for a spot that
        // isn't finished; otherwise it could end on the old one.
        scene.Game.StepUntil(() => scene.Spot is { IsFinished: false } && scene.Spot.heard.Contains(JournalSpot.WorkPhase));
        PlaySpot();
        scene.Game.StepUntil(() => scene.Spot is ArmTestSpot && scene.Spot.heard.Contains(JournalSpot.WorkPhase), what: "the blood test after the skipped injection");
        PlaySpot();
        scene.Game.Step(5);

        Assert.Equal(2, Journal.Count(entry => entry == "HipTest finished"));
        Assert.Single(scene.Game.LogCapture.Warnings, entry => entry.Message.Contains("IntramuscularInjectionTask cannot be played", StringComparison.Ordinal));
        Assert.Equal(GamePhase.Finish, scene.Phases.currentPhase);
    }

    [Theory]
    [InlineData(TaskType.IntramuscularInjection, typeof(IntramuscularInjectionTask))]
    [InlineData(TaskType.Optional, typeof(OptionalTask))]
    [InlineData(TaskType.Orthopaedics, typeof(OrthopaedicsTask))]
    public void The_factory_makes_a_fresh_task_of_each_kind_the_game_plays(TaskType type, Type expected)
    {
        using var game = new TestHost();
        // Installing the content is what makes the factory able to build these kinds; on a bare
        // host it refuses them.
        GameContent.Install(game.Host);

        TaskManager.CreateOptionalTaskFromType(type, out var task);
        TaskManager.CreateOptionalTaskFromType(type, out var again);

        Assert.IsType(expected, task);
        Assert.Equal(type, task.Type);
        // Two calls must give two objects, since a task carries its own state, such as
        // IsFinishing.
        Assert.NotSame(task, again);
    }

    /// <summary>
    /// None has a message of its own, 99 is no member and so appears as a number, and the last row
    /// is a real kind that fails only because no content is installed here.
    /// </summary>
    [Theory]
    [InlineData(TaskType.None, "A task needs a kind")]
    [InlineData((TaskType)99, "No module plays 99 tasks")]
    [InlineData(TaskType.IntramuscularInjection, "No module plays IntramuscularInjection tasks")]
    public void A_task_of_no_kind_or_of_a_kind_no_module_plays_cannot_be_made(TaskType type, string message)
    {
        using var game = new TestHost();

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => TaskManager.CreateOptionalTaskFromType(type, out _));
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// The orthopaedics task has a key like the others but an empty start trigger.
    /// </summary>
    [Theory]
    [InlineData(typeof(IntramuscularInjectionTask), "IntramuscularInjectionTask", "IntramuscularInjectionTask")]
    [InlineData(typeof(IntravenousInjectionTask), "IntravenousInjectionTask", "IntravenousInjectionTask")]
    [InlineData(typeof(CutWoundTreatmentTask), "CutWoundTreatmentTask", "CutWoundTreatmentTask")]
    [InlineData(typeof(BurnWoundTreatmentTask), "BurnWoundTreatmentTask", "BurnWoundTreatmentTask")]
    [InlineData(typeof(BloodTestTask), "BloodTestTask", "BloodTestTask")]
    [InlineData(typeof(OrthopaedicsTask), "OrthopaedicsTask", "")]
    public void A_spot_task_is_known_by_its_class_name_which_cannot_be_changed(Type kind, string key, string trigger)
    {
        // Creating the task by reflection needs a public constructor without parameters on each of
        // these classes.
        var task = (Task)Activator.CreateInstance(kind)!;

        Assert.Equal((key, trigger), (task.TaskKey, task.TaskStartTrigger));
        Assert.Throws<NotImplementedException>(() => task.TaskKey = "other");
    }

    /// <summary>
    /// Food and unknown values such as 42 give None instead of an exception. The task factory
    /// throws on None, so a caller has to check for it before asking for a task.
    /// </summary>
    [Theory]
    [InlineData(TasksOptions.BloodBag, TaskType.IntravenousInjection)]
    [InlineData(TasksOptions.SalineSolution, TaskType.IntravenousInjection)]
    [InlineData(TasksOptions.VitaminC, TaskType.IntramuscularInjection)]
    [InlineData(TasksOptions.PainKiller, TaskType.IntramuscularInjection)]
    [InlineData(TasksOptions.Apple, TaskType.None)]
    [InlineData(TasksOptions.Milk, TaskType.None)]
    [InlineData(TasksOptions.Soup, TaskType.None)]
    [InlineData((TasksOptions)42, TaskType.None)]
    public void An_option_is_played_as_an_injection_or_not_at_all(TasksOptions option, TaskType expected) =>
        Assert.Equal(expected, OptionalTask.FindTaskTypeOfOption(option));
}
