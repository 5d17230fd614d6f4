/*
 * Checks the two guards on module registrations: ModuleCheck, which reads the registrations
 * themselves, and ModuleContentCheck, which looks at the content in place after installation.
 * Three sound registrations, a treatment on the patient, a mini-game and a round in its own room,
 * serve as bases, and the tests spoil copies of them with record-style "with" expressions. Both
 * checks return their problems as sentences that start with the module's name, and the tests match
 * on that text. The small nested classes fill the required slots while doing nothing.
 */
using System.Collections;
using WardDays.Content;
using WardDays.Content.Audio;
using WardDays.Content.Bots;
using WardDays.Content.Modules;
using WardDays.Content.Phases;
using WardDays.Game.GameFlow;
using WardDays.Game.Minigames.Psychology;
using WardDays.Game.Services;
using WardDays.Game.Treatment;
using WardDays.Game.Treatments.Dentistry;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Treatments.PharmacyLab.Laboratory;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Audio.Synthesis;
using WardDays.Testing;

namespace WardDays.Game.Tests.Modules;

/// <summary>Each treatment's registration names every piece it needs, and a missing one is caught and named, at start and by the content check.</summary>
public sealed class ModuleTests
{
    /// <summary>
    /// A treatment played on the patient: it names a task, a spot class, the spots on the patient,
    /// phases, a tool set and a bot skill. PatientSpots is present but places nothing, which
    /// satisfies the registration check and is reported only by the content check.
    /// </summary>
    private static readonly GameModule Whole = new()
    {
        Name = "Cannula",
        Task = TaskType.IntravenousInjection,
        NewTask = static () => new IntravenousInjectionTask(),
        Spot = typeof(StandInSpot),
        PatientSpots = static _ => { },
        Phases = new NoSubSteps(),
        ToolSet = static setObject => setObject.AddComponent<IvInjectionToolSet>(),
        BotSkill = static _ => new NoSkill(),
    };

    /// <summary>
    /// A mini-game is known by its level kind instead of a task, and needs a scene and a bot player
    /// where a treatment needs spots, phases and tools.
    /// </summary>
    private static readonly GameModule MiniGame = new()
    {
        Name = "Emoji match",
        LevelKind = typeof(PsychologyLevel),
        Scene = ("Emoji", static _ => { }),
        BotPlayer = static _ => new NoPlayer(),
    };

    /// <summary>
    /// This task is played without a spot, so the registration names a room instead, and must leave
    /// Spot, PatientSpots and ToolSet empty. Phases and a bot skill are still required.
    /// </summary>
    private static readonly GameModule Round = new()
    {
        Name = "Microscope",
        Task = TaskType.LaboratoryTask,
        NewTask = static () => new LaboratoryTask(),
        Room = (RoomTitle.Laboratory, BareRoom),
        Phases = new NoSubSteps(),
        BotSkill = static _ => new NoSkill(),
    };

    /// <summary>
    /// Each row holds a label for the failure message, a spoiled copy and a piece of the expected
    /// problem. The rows with no spot class differ in PatientSpots: without it the task lacks its
    /// spot, and with it the module puts spots of no class on the patient. A text change in
    /// ModuleCheck has to be matched here.
    /// </summary>
    public static TheoryData<string, GameModule, string> Broken => new()
    {
        { "a round without its room", Round with { Room = null }, "Microscope: LaboratoryTask is played without a spot, in a room of its own, but no room (Room) is named" },
        { "a round without its phases", Round with { Phases = null }, "Microscope: no phase branch (Phases), so the phase graph has no state for its task's start trigger \"LaboratoryTask\"" },
        { "a round with a tool set", Round with { ToolSet = static setObject => setObject.AddComponent<IvInjectionToolSet>() }, "Microscope: LaboratoryTask is played without a spot; Spot, PatientSpots and ToolSet are a treatment's on the patient" },
        { "a room of no title", Round with { Room = (RoomTitle.Unknown, BareRoom) }, "Microscope: its room (Room) needs a title" },
        { "no task factory", Whole with { NewTask = null }, "Cannula: no task factory (NewTask)" },
        { "a factory of another kind", Whole with { NewTask = static () => new BloodTestTask() }, "Cannula: the task factory makes a BloodTestTask of kind BloodTest, not of kind IntravenousInjection" },
        { "no spot class", Whole with { Spot = null, PatientSpots = null }, "Cannula: IntravenousInjectionTask is played on a spot, but no spot class (Spot) is named" },
        { "a spot class that is not a spot", Whole with { Spot = typeof(Character) }, "Cannula: the spot class Character is not a concrete TaskSpot" },
        { "spots on the patient of no class", Whole with { Spot = null }, "Cannula: puts spots on the patient (PatientSpots) but names no spot class (Spot)" },
        { "no phase branch", Whole with { Phases = null }, "Cannula: no phase branch (Phases)" },
        { "no tool set", Whole with { ToolSet = null }, "Cannula: no tool set (ToolSet)" },
        { "no bot skill", Whole with { BotSkill = null }, "Cannula: no bot skill (BotSkill)" },
        { "a pipeline kind", Whole with { Task = TaskType.Optional, NewTask = static () => new OptionalTask() }, "Cannula: Optional tasks are the task pipeline's own" },
        { "neither kind", Whole with { Task = null }, "Cannula: names neither the task kind of a treatment (Task) nor the level kind of a mini-game (LevelKind)" },
        { "both kinds", Whole with { LevelKind = typeof(PsychologyLevel) }, "Cannula: a module is a treatment (Task) or a mini-game (LevelKind), not both" },
        { "a mini-game with no scene", MiniGame with { Scene = null }, "Emoji match: no scene (Scene)" },
        { "a mini-game with no bot", MiniGame with { BotPlayer = null }, "Emoji match: no bot player (BotPlayer)" },
        { "a mini-game of no level", MiniGame with { LevelKind = typeof(Level) }, "Emoji match: the level kind Level is not a concrete Level" },
        { "a sound the game lacks", Whole with { Sounds = [new("NeedleInn")] }, "Cannula: plays the sound \"NeedleInn\", which the game does not have" },
        { "a sound of its own by a taken name", Whole with { Sounds = [new(SoundCues.NeedleIn, Hum)] }, "Cannula: brings a sound called \"NeedleIn\", but that name is already taken" },
        { "a sound with no name", MiniGame with { Sounds = [new(" ")] }, "Emoji match: a sound in its list has no name" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_registration_with_a_missing_piece_is_refused_with_the_module_named(string fault, GameModule module, string problem)
    {
        // The three bases must pass, together and unspoiled, or a problem found below could come
        // from the base and not from the row's change.
        Assert.Empty(ModuleCheck.Problems([Whole, MiniGame, Round]));

        // The spoiled copy is checked alone, since beside its own base it would also be refused
        // for playing the same kind twice.
        var problems = ModuleCheck.Problems([module]);

        // One fault may bring several problems, so it is enough that one contains the expected
        // text; the message lists them all.
        Assert.True(problems.Any(p => p.Contains(problem, StringComparison.Ordinal)), $"{fault}: expected \"{problem}\" among:\n{string.Join("\n", problems)}");
    }

    [Fact]
    public void A_modules_own_sound_is_made_with_the_games_and_two_modules_cannot_bring_one_name()
    {
        // A sound given by name alone must be one the game has, as NeedleIn is. A sound given with
        // a maker is new and must have a free name, as CannulaClick does. Mixing these up is what
        // the "NeedleInn" and taken-name rows show.
        var cannula = Whole with { Sounds = [new(SoundCues.NeedleIn), new("CannulaClick", Hum)] };
        Assert.Empty(ModuleCheck.Problems([cannula, MiniGame]));
        Assert.True(GameSounds.Create([cannula]).Contains("CannulaClick"));
        // The module later in the list gets the blame: the cannula comes first and takes the name,
        // so the mini-game is refused.
        Assert.Contains("Emoji match: brings a sound called \"CannulaClick\", but that name is already taken.",
            ModuleCheck.Problems([cannula, MiniGame with { Sounds = [new("CannulaClick", Hum)] }]));
    }

    [Fact]
    public void Two_modules_of_one_kind_are_refused()
    {
        // The copy differs only in its name, so the clash is over the task kind, and the second
        // one is reported.
        Assert.Contains("Cannula again: another module already plays IntravenousInjection.", ModuleCheck.Problems([Whole, Whole with { Name = "Cannula again" }]));
    }

    [Fact]
    public void The_game_does_not_start_with_a_broken_registration()
    {
        using var game = new TestHost();

        // Installing throws instead of returning the problems, and the exception carries the same
        // sentence that the check produces.
        var error = Assert.Throws<InvalidOperationException>(() => InstalledModules.Install(game.Host, [Whole with { Phases = null }]));

        Assert.Contains("Cannula: no phase branch (Phases)", error.Message);
    }

    [Fact]
    public void The_shipped_modules_are_whole_and_their_content_is_in_place()
    {
        using var game = new TestHost();
        GameContent.Install(game.Host);

        // The registrations can be judged on their own, but the content check looks at patients,
        // rooms, catalogues and phases, so the game's content must be installed before it runs.
        Assert.Empty(ModuleCheck.Problems(GameModules.All));
        Assert.Empty(ModuleContentCheck.Problems());
        Assert.Contains(TaskType.IntramuscularInjection, TaskKinds.Current.Types);
    }

    [Fact]
    public void The_content_check_finds_a_module_whose_content_is_not_in_place()
    {
        using var game = new TestHost();
        GameContent.Install(game.Host);
        // A stand-in for the dentistry that puts no spots on the patient, and a puzzle whose level kind no catalogue holds.
        InstalledModules.Current.Use(Whole with { Task = TaskType.Dentistry, NewTask = static () => new DentistryTask() });
        // UnlistedLevel is a concrete Level, so the registration has what it needs; the only thing
        // missing is a catalogue entry to open it by.
        InstalledModules.Current.Use(MiniGame with { Name = "Puzzle", LevelKind = typeof(UnlistedLevel), Scene = ("Puzzle", static _ => { }) });

        var problems = ModuleContentCheck.Problems();

        // The module keeps the name "Cannula" although its task is now dentistry, because the copy
        // changes only the task and its factory. The missing spot is reported once for the Boy and
        // once for the Girl.
        Assert.Contains("Cannula: the Boy patient carries no StandInSpot: PatientSpots put none on its body parts.", problems);
        Assert.Contains("Cannula: the Girl patient carries no StandInSpot: PatientSpots put none on its body parts.", problems);
        Assert.Contains("Puzzle: the \"Dev\" catalogue has no level of it, so --level UnlistedLevel has nothing to open.", problems);
        // A shipped module must stay out of the list, which shows that the check does not blame a
        // sound neighbour for the faults of the two added ones.
        Assert.DoesNotContain(problems, p => p.StartsWith("Intramuscular injection", StringComparison.Ordinal));
    }

    [Fact]
    public void The_content_check_finds_a_round_whose_room_and_phases_are_not_in_place()
    {
        using var game = new TestHost();
        GameContent.Install(game.Host);
        // Round names a room and a phase branch, so it passes the registration check, yet both are
        // empty. That is the gap the content check has to close.
        InstalledModules.Current.Use(Round);

        var problems = ModuleContentCheck.Problems();

        // The first two problems come from BareRoom, which has neither a camera rig nor a
        // bystander. The third comes from NoSubSteps, which adds no state for the task's trigger
        // to lead to.
        Assert.Contains("Microscope: the Laboratory room has no state-driven camera rig.", problems);
        Assert.Contains("Microscope: the Laboratory room has no by-stander to dance at the end of a round.", problems);
        Assert.Contains("Microscope: the phase graph has no state that \"LaboratoryTask\" leads to from \"Tasks\".", problems);
        Assert.DoesNotContain(problems, p => p.StartsWith("Intramuscular injection", StringComparison.Ordinal));
    }

    /// <summary>A room template with nothing in it: no rig, nobody standing by.</summary>
    private static InGameRoom BareRoom() => SceneObject.CreateTemplate("Bare room").AddComponent<LaboratoryInGameRoom>();

    /// <summary>
    /// A concrete TaskSpot, which is what the registration check asks of a spot class; the
    /// Character row in Broken fails for not being one. The overrides are empty because these tests
    /// never play the spot.
    /// </summary>
    private sealed class StandInSpot : TaskSpot
    {
        public override string SpotTrigger => "StandIn";

        protected override void FillSet()
        {
        }

        protected override void HandleListeners(bool subscriptionStatus)
        {
        }

        protected override void StartSpotOperation()
        {
        }

        protected override void PhaseChanged(GamePhase phase)
        {
        }
    }

    /// <summary>A level kind that no catalogue holds.</summary>
    private sealed class UnlistedLevel : Level
    {
        public override float LevelDelayTime => 0f;

        public override RoomTitle Title => RoomTitle.Unknown;

        public override string SceneName => "Puzzle";

        protected override void SendFinishAnalyticsEvents()
        {
        }

        protected override void ShowFinishPanel()
        {
        }
    }

    /// <summary>
    /// Fills the Phases slot without adding a state to the graph, so a branch can be present for
    /// the registration check and still be found empty by the content check.
    /// </summary>
    private sealed class NoSubSteps : PhaseBranch
    {
        public override void AddTo(PhaseGraphBuilder graph)
        {
        }
    }

    private sealed class NoSkill : TreatmentSkill
    {
        public override bool IsPlaying => false;

        public override bool Follows(string instruction) => false;

        /// <summary>
        /// The "yield break" makes this an iterator that ends at its first move, so a caller gets
        /// an empty routine and not null.
        /// </summary>
        public override IEnumerator Follow(Bot bot, string instruction)
        {
            yield break;
        }
    }

    /// <summary>
    /// Claims no scene, whatever name it is asked about; it only has to exist for a mini-game's
    /// BotPlayer slot.
    /// </summary>
    private sealed class NoPlayer : SceneBot
    {
        public override bool Plays(string sceneName) => false;

        public override IEnumerator Play(Bot bot)
        {
            yield break;
        }
    }

    /// <summary>
    /// Handed over as a method, so a registration holds the way to make the sound, and each call
    /// builds a new buffer.
    /// </summary>
    private static SynthBuffer Hum() => new SynthBuffer(0.1).Play(0, 0.1f, new Tone());
}
