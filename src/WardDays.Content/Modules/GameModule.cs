using WardDays.Content.Bots;
using WardDays.Content.Phases;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Scenes;

namespace WardDays.Content.Modules;

/// <summary>
/// One treatment or mini-game, registered once (<see cref="GameModules.All"/>) with every piece the game needs to play
/// it. A treatment is known by its <see cref="Task"/> kind; a mini-game by its <see cref="LevelKind"/>. The pieces are
/// checked when the game starts and by the content check (<see cref="ModuleCheck"/>): one that is missing is an error
/// naming the module, never a treatment that silently does nothing at play time.
/// </summary>
public sealed record GameModule
{
    /// <summary>What the module is called in messages: "Intramuscular injection".</summary>
    public required string Name { get; init; }

    /// <summary>The task kind of a treatment (or of the pharmacy and laboratory puzzles); none for a mini-game.</summary>
    public TaskType? Task { get; init; }

    /// <summary>Makes a new task of <see cref="Task"/>: the task manager's factory for this kind.</summary>
    public Func<Task>? NewTask { get; init; }

    /// <summary>The spot class that plays the task (a <see cref="TaskSpot"/>); required when the task is played on a spot.</summary>
    public Type? Spot { get; init; }

    /// <summary>
    /// Puts the module's spots on a patient template, on the spot places of the body parts that serve its kind. A module
    /// that gives it is played on the patient: its spot class goes into the patient's <c>tasksSpotsDictionary</c>.
    /// </summary>
    public Action<Character>? PatientSpots { get; init; }

    /// <summary>The treatment's sub-steps in the level's phase graph, from its spot's state on.</summary>
    public PhaseBranch? Phases { get; init; }

    /// <summary>Makes the tool set of <see cref="Task"/> on the tray's set object of that kind (the set's art is already there).</summary>
    public Func<SceneObject, ToolSet>? ToolSet { get; init; }

    /// <summary>
    /// Builds the treatment's own in-game panels (a timing gauge, say) on the level scene's canvas, under the shell's
    /// panels and covers; a panel starts hidden and the treatment shows it.
    /// </summary>
    public Action<Transform>? Panels { get; init; }

    /// <summary>
    /// The module's own checks of its content once built (every wound has its foreign bodies, every lip its dots), for
    /// the content check: each problem is a line, and the check puts the module's name before it.
    /// </summary>
    public Func<IEnumerable<string>>? ContentProblems { get; init; }

    /// <summary>
    /// The room a round without a patient is played in (the pharmacy's, the laboratory's): its title and the template
    /// that the level scene's room manager holds for it, with its by-stander and camera rig.
    /// </summary>
    public (RoomTitle Title, Func<InGameRoom> Build)? Room { get; init; }

    /// <summary>What the module's rounds take from the level scene's contents: templates (by a component on them) and data assets.</summary>
    public Func<IEnumerable<object>>? Contents { get; init; }

    /// <summary>What the bot knows of the treatment, in the style asked for.</summary>
    public Func<BotStyle, TreatmentSkill>? BotSkill { get; init; }

    /// <summary>The level kind of a mini-game (a <see cref="Level"/> class); none for a treatment.</summary>
    public Type? LevelKind { get; init; }

    /// <summary>The mini-game's scene, by name, with its builder.</summary>
    public (string Name, Action<Scene> Build)? Scene { get; init; }

    /// <summary>The bot's player for the mini-game's scene, in the style asked for.</summary>
    public Func<BotStyle, SceneBot>? BotPlayer { get; init; }

    /// <summary>
    /// Every sound the module's own code plays (the tools' flights, the sub-steps' bells and the patient's voice are the
    /// game's and are not listed): the game's by name, the module's own with their recipes. Each is checked when the game
    /// starts, so a misspelt name is an error naming the module rather than a silent sub-step.
    /// </summary>
    public IReadOnlyList<ModuleSound> Sounds { get; init; } = [];

    /// <summary>The module's own data assets (JSON files under Data/), each registered with the game's resources by name.</summary>
    public IReadOnlyList<(string Name, Func<object> Load)> DataAssets { get; init; } = [];

    /// <summary>
    /// Templates the module's game code loads from the game's resources by name (the dentistry's filling paste), each
    /// registered with them and made the first time it is loaded.
    /// </summary>
    public IReadOnlyList<(string Name, Func<SceneObject> Build)> Templates { get; init; } = [];

    /// <summary>
    /// The module's own checks of a catalogue level it plays, a level of its kind or one holding its task (the content
    /// check runs them on every catalogue): the level, where it is (for the message) and the list the problems go into.
    /// </summary>
    public Action<Level, string, List<string>>? LevelProblems { get; init; }

    /// <summary>What the module is asked for by (<c>--level KIND</c>): the task kind's name, or the mini-game's level kind.</summary>
    public string Kind => Task?.ToString() ?? LevelKind?.Name ?? Name;

    /// <summary>The shorter name a task kind ending in "Task" also answers to (<c>--level Laboratory</c> for LaboratoryTask).</summary>
    public string? ShortKind => Task?.ToString() is { } kind && kind.EndsWith(TaskSuffix, StringComparison.Ordinal) ? kind[..^TaskSuffix.Length] : null;

    private const string TaskSuffix = "Task";

    public override string ToString() => $"{Name} ({Kind})";
}
