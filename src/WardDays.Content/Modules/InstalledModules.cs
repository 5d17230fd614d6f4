using WardDays.Content.Bots;
using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Content.Modules;

/// <summary>
/// The modules a host plays, installed with the game's content: their task kinds join the game's
/// <see cref="TaskKinds"/>, their scenes the host's scenes, and the level phase graph, the patient templates, the tray
/// and the bot read their other pieces from here. A test can swap one module for a stand-in of its own kind
/// (<see cref="Use"/>); every host keeps its own list.
/// </summary>
public sealed class InstalledModules
{
    private readonly List<GameModule> _modules = [];

    /// <summary>The modules of the running host.</summary>
    public static InstalledModules Current => GameHost.Current.State<InstalledModules>();

    public IReadOnlyList<GameModule> All => _modules;

    /// <summary>
    /// Installs <paramref name="modules"/> into <paramref name="host"/>; a registration with a missing piece stops the
    /// game here, with every problem named.
    /// </summary>
    public static void Install(GameHost host, IReadOnlyList<GameModule> modules)
    {
        var problems = ModuleCheck.Problems(modules);
        if (problems.Count > 0) throw new InvalidOperationException($"The game's modules are not whole:\n  {string.Join("\n  ", problems)}");
        var installed = host.State<InstalledModules>();
        foreach (var module in modules) installed.Add(host, module);
    }

    /// <summary>Plays <paramref name="module"/> in place of the module of its kind (or as a new kind), checked like any other.</summary>
    public void Use(GameModule module)
    {
        var problems = ModuleCheck.Problems([module]);
        if (problems.Count > 0) throw new ArgumentException(string.Join("\n", problems), nameof(module));
        _modules.RemoveAll(m => m.Kind == module.Kind);
        Add(GameHost.Current, module);
    }

    /// <summary>The module of <paramref name="kind"/> (a task kind's or a mini-game's level kind's name, or its short name), if one is installed.</summary>
    public GameModule? Find(string kind) => _modules.Find(m => m.Kind == kind || m.ShortKind == kind);

    /// <summary>The module of the task kind <paramref name="type"/>, if one is installed.</summary>
    public GameModule? Find(TaskType type) => _modules.Find(m => m.Task == type);

    /// <summary>The skills of every treatment, in the style asked for.</summary>
    public List<TreatmentSkill> BotSkills(BotStyle style)
    {
        var skills = new List<TreatmentSkill>();
        foreach (var module in _modules)
            if (module.BotSkill is { } skill) skills.Add(skill(style));
        return skills;
    }

    /// <summary>The players of every mini-game's scene, in the style asked for.</summary>
    public List<SceneBot> BotPlayers(BotStyle style)
    {
        var players = new List<SceneBot>();
        foreach (var module in _modules)
            if (module.BotPlayer is { } player) players.Add(player(style));
        return players;
    }

    private void Add(GameHost host, GameModule module)
    {
        _modules.Add(module);
        if (module is { Task: { } type, NewTask: { } newTask })
            host.State<TaskKinds>().Register(type, newTask, module.PatientSpots is null ? null : module.Spot);
        if (module.Scene is { } scene && !host.Scenes.RegisteredNames.Contains(scene.Name)) host.Scenes.Register(scene.Name, scene.Build);
        foreach (var (name, load) in module.DataAssets) host.Resources.Register(name, load);
        foreach (var (name, build) in module.Templates) host.Resources.Register(name, build);
    }
}
