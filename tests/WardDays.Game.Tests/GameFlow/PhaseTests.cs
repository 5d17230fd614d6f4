/*
 * Drives a four-state phase graph on an Animator and checks how PhaseManager turns trigger
 * requests into phase changes. The constructor wires graph, animator and manager together for each
 * test. A test then requests a trigger through PhaseManager, steps the TestHost so that timers and
 * animator run, and reads currentPhase, the phases collected in _heard or the animator's trigger
 * flags. The last two tests only use PhaseGraphBuilder and check which graphs it refuses.
 */
using WardDays.Game.GameFlow;
using WardDays.Game.Services;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Testing;

namespace WardDays.Game.Tests.GameFlow;

public sealed class PhaseTests : IDisposable
{
    private readonly TestHost _game = new();
    private readonly List<GamePhase> _heard = [];
    private readonly PhaseManager _phases;
    private readonly Animator _animator;

    /// <summary>A small phase graph: the level starts into its tasks, a sub-step moves on, and the level can finish from anywhere.</summary>
    public PhaseTests()
    {
        // A state added from a phase alone is named after it, which is why the edges can refer to
        // it by text. Tasks is reached only from AllTasksDone, and IntramuscularInjection only
        // from Tasks.
        var controller = new PhaseGraphBuilder("Test phases")
            .Phase(GamePhase.AllTasksDone)
            .Phase(GamePhase.Tasks)
            .Phase(GamePhase.IntramuscularInjection)
            .Phase(GamePhase.Finish)
            .On("AllTasksDone", LevelManager.StartLevelTrigger, "Tasks")
            .On("Tasks", Consts.NextPhaseTrigger, "IntramuscularInjection")
            .FromAny("FinishLevel", "Finish")
            .Build();
        var holder = new SceneObject("Phases");
        _animator = holder.AddComponent<Animator>();
        _animator.controller = controller;
        _phases = holder.AddComponent<PhaseManager>();
        _phases.phasesAnimator = _animator;
        // Subscribed before the first step, so entering the start state is recorded too and _heard
        // begins with AllTasksDone.
        _phases.OnPhaseChanged += _heard.Add;
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_trigger_moves_the_animator_whose_entered_state_announces_its_phase()
    {
        Assert.Equal(GamePhase.AllTasksDone, _phases.currentPhase);

        _phases.ChangePhaseWithTrigger(LevelManager.StartLevelTrigger, 0f);
        _game.Step(2);

        Assert.Equal(GamePhase.Tasks, _phases.currentPhase);
        Assert.Equal([GamePhase.AllTasksDone, GamePhase.Tasks], _heard);
    }

    [Fact]
    public void Triggers_with_no_delay_are_set_after_the_frames_code_in_the_order_of_the_calls()
    {
        var seen = new List<string>();
        _game.Step();

        _phases.ChangePhaseWithTrigger("FinishLevel", 0f);
        // This probe is scheduled between the two requests, so it runs after the first trigger is
        // set and before the second one is.
        Timer.Schedule(0f, () => seen.Add($"between: FinishLevel {_animator.IsTriggerSet("FinishLevel")}, GoToNextPhase {_animator.IsTriggerSet("GoToNextPhase")}"));
        _phases.ChangePhaseToNext(0f);
        // Runs before any step, and so shows that a delay of 0 still doesn't set the trigger
        // inside the call.
        seen.Add($"at once: FinishLevel {_animator.IsTriggerSet("FinishLevel")}");
        _game.Step();

        Assert.Equal(["at once: FinishLevel False", "between: FinishLevel True, GoToNextPhase False"], seen);
    }

    [Fact]
    public void The_next_phase_comes_after_its_delay_of_game_time()
    {
        _phases.ChangePhaseWithTrigger(LevelManager.StartLevelTrigger, 0f);
        _game.Step(2);

        _phases.ChangePhaseToNext(2.5f);
        // 2.45 s falls just short of the 2.5 s delay; the further 0.1 s below passes it.
        _game.Advance(2.45f);
        Assert.Equal(GamePhase.Tasks, _phases.currentPhase);
        _game.Advance(0.1f);

        Assert.Equal(GamePhase.IntramuscularInjection, _phases.currentPhase);
    }

    [Fact]
    public void A_trigger_that_leads_nowhere_announces_nothing_and_waits_for_a_transition_that_uses_it()
    {
        _game.Step();
        // Drops the entry of the start state, so that the empty list below speaks only of the
        // unused trigger.
        _heard.Clear();

        _phases.ChangePhaseToNext(0f);
        _game.Step(3);
        Assert.Empty(_heard);
        Assert.True(_animator.IsTriggerSet(Consts.NextPhaseTrigger));

        // The waiting trigger is used as soon as Tasks is entered, so this one request brings two
        // phase changes.
        _phases.ChangePhaseWithTrigger(LevelManager.StartLevelTrigger, 0f);
        _game.Step(3);
        Assert.Equal([GamePhase.Tasks, GamePhase.IntramuscularInjection], _heard);
    }

    [Fact]
    public void Starting_a_level_sets_the_StartLevel_phase_trigger()
    {
        var level = new RecordingLevel();
        var days = new LevelData();
        days.chapters.Add(TestCatalogue.Day(level));
        TestCatalogue.Install(_game, days);
        TestCatalogue.StartManagers(_game).Initialize();
        // Called from inside the level's Initialize, so the note shows that neither the trigger
        // nor the start event precedes it.
        level.Initialized = () => level.Seen.Add($"trigger set: {_animator.IsTriggerSet(LevelManager.StartLevelTrigger)}, events: {_game.Analytics.Events.Count}");

        LevelManager.InitializeLevel();
        _game.Step(2);

        Assert.Equal(["trigger set: False, events: 0"], level.Seen);
        Assert.Equal(GamePhase.Tasks, _phases.currentPhase);
        Assert.Contains(new WardDays.Platform.Services.AnalyticsEvent("progression", "Start", "1", "1", null, null), _game.Analytics.Events);
    }

    [Fact]
    public void A_graph_with_a_way_to_nowhere_is_refused_when_it_is_built()
    {
        // On accepts the undeclared target "Finish"; only Build, called below, checks that every
        // target exists.
        var builder = new PhaseGraphBuilder("Broken").Phase(GamePhase.Tasks).On("Tasks", "FinishLevel", "Finish");

        Assert.Throws<InvalidOperationException>(builder.Build);
    }

    [Fact]
    public void A_second_state_of_the_same_name_is_refused()
    {
        var builder = new PhaseGraphBuilder("Twice").Phase("Disinfect", GamePhase.DisinfectionInjectionSpotHip);

        // The phase differs but the state name is the same, and Phase itself throws without
        // waiting for Build.
        var error = Assert.Throws<ArgumentException>(() => builder.Phase("Disinfect", GamePhase.AimingSyringe));
        Assert.Contains("already has a state \"Disinfect\"", error.Message);
    }
}
