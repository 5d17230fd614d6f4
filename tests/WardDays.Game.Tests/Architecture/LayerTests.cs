using System.Reflection;
using WardDays.Content;
using WardDays.Game.GameFlow;
using WardDays.Platform;
using WardDays.Showcase;

namespace WardDays.Game.Tests.Architecture;

/// <summary>
/// The layers of the game's code, read from the compiled assemblies: which namespace may use which, the treatments
/// and mini-games kept apart from the framework and from one another, and the projects referring one way.
/// </summary>
public sealed class LayerTests
{
    private const string Game = "WardDays.Game.";
    private const string Content = "WardDays.Content.";

    /// <summary>
    /// The namespaces of WardDays.Game, from the bottom up, and what each may use besides itself. The shared vocabulary
    /// uses nothing; services, the record and the map stay below the panels; the level framework (GameFlow with the
    /// treatment base) uses everything under it, and its two halves lean on each other as the game is built: levels set
    /// up the patient and the tray, tasks hand over to spots, and spots read the phase machine and the level being
    /// played. A treatment or a mini-game (a namespace under Treatments. or Minigames.) may use all of that, and nothing
    /// uses it in turn: not the framework, not another treatment.
    /// </summary>
    private static readonly Dictionary<string, string[]> Allowed = new()
    {
        ["Vocabulary"] = [],
        ["Services"] = ["Vocabulary"],
        ["Economy"] = ["Vocabulary", "Services"],
        ["Map"] = ["Vocabulary", "Services", "Economy"],
        ["UI"] = ["Vocabulary", "Services", "Economy", "Map"],
        ["Treatment"] = ["Vocabulary", "Services", "Economy", "UI", "GameFlow"],
        ["GameFlow"] = ["Vocabulary", "Services", "Economy", "Map", "UI", "Treatment"],
        [Module] = ["Vocabulary", "Services", "Economy", "Map", "UI", "Treatment", "GameFlow"],
    };

    /// <summary>
    /// The calls up the layers that the game's design asks for, each by the type that makes it: the end panel's buttons
    /// move the player on, retry the level and show its satisfaction; the day panels read the day's progress; the map's
    /// Play enters the level; the skip report reads the level's tasks; developer mode skips a patient; the map opens the
    /// rooms the next patient needs.
    /// </summary>
    private static readonly HashSet<(string User, string Used)> ForcedByTheDesign =
    [
        ("UI.CompleteView", "GameFlow.LevelManager"),
        ("UI.CompleteView", "GameFlow.GameManager"),
        ("UI.CompleteView", "GameFlow.SatisfactionManager"),
        ("UI.DayCompleteView", "GameFlow.LevelManager"),
        ("UI.DayInfo", "GameFlow.LevelManager"),
        ("UI.MenuView", "GameFlow.GameManager"),
        ("UI.ReportPopUp", "GameFlow.LevelManager"),
        ("UI.ReportPopUp", "GameFlow.Level"),
        ("UI.ReportPopUp", "GameFlow.Task"),
        ("UI.DevModeEnabler", "GameFlow.LevelManager"),
        ("Map.MapManager", "GameFlow.LevelManager"),
        ("Map.UnlockManager", "GameFlow.LevelManager"),
        ("Map.UnlockManager", "GameFlow.Level"),
    ];

    private const string Module = "a treatment or mini-game";

    /// <summary>Treatments whose content builds on another's: the blood test's veins, needle and wrist views are the cannula's kit.</summary>
    private static readonly Dictionary<string, string> ContentBuildsOn = new()
    {
        [$"{Content}Treatments.BloodTest"] = $"{Content}Treatments.IntravenousInjection",
    };

    private static readonly Assembly GameAssembly = typeof(Level).Assembly;
    private static readonly Assembly ContentAssembly = typeof(GameContent).Assembly;

    [Fact]
    public void Each_namespace_of_the_game_uses_only_the_layers_it_may()
    {
        var wrong = new SortedSet<string>();
        foreach (var (user, used) in GameEdges())
        {
            var from = Layer(user);
            var to = Layer(used);
            if (from == to && (from != Module || user.Namespace == used.Namespace)) continue;
            if (Allowed[from].Contains(to) || ForcedByTheDesign.Contains((Short(user), Short(used)))) continue;
            wrong.Add($"{user.FullName} uses {used.FullName} ({Describe(user)} → {Describe(used)})");
        }
        Assert.True(wrong.Count == 0, $"Namespace edges that run the wrong way:\n{string.Join("\n", wrong)}");
    }

    [Fact]
    public void Every_call_up_the_layers_that_is_allowed_is_still_made()
    {
        var made = GameEdges().Select(e => (Short(e.User), Short(e.Used))).ToHashSet();

        var unused = ForcedByTheDesign.Where(e => !made.Contains(e)).Select(e => $"{e.User} → {e.Used}").ToList();
        Assert.True(unused.Count == 0, $"Allowed calls up the layers that nothing makes any more; take them off the list:\n{string.Join("\n", unused)}");
    }

    [Fact]
    public void A_treatments_content_is_named_only_by_the_module_list_and_names_no_other_treatments_content()
    {
        var wrong = new SortedSet<string>();
        foreach (var (user, used) in TypeReferences.Of(ContentAssembly))
        {
            if (ContentModule(used) is not { } module || ContentModule(user) == module) continue;
            if (user.Namespace == $"{Content}Modules" && user.Name == "GameModules") continue;
            if (ContentModule(user) is { } builder && ContentBuildsOn.GetValueOrDefault(builder) == module) continue;
            wrong.Add($"{user.FullName} uses {used.FullName}");
        }
        Assert.True(wrong.Count == 0, $"Content that reaches into a treatment's folder:\n{string.Join("\n", wrong)}");
    }

    [Fact]
    public void The_game_code_of_a_treatment_is_reached_from_content_only_by_its_module_and_the_catalogue()
    {
        var wrong = new SortedSet<string>();
        foreach (var (user, used) in TypeReferences.Of(ContentAssembly, GameAssembly))
        {
            if (Layer(used) != Module || ContentModule(user) is not null) continue;
            // The catalogues name every level and task kind in their JSON, and the content check counts what each needs.
            if (user.Namespace == $"{Content}Catalogue") continue;
            wrong.Add($"{user.FullName} uses {used.FullName}");
        }
        Assert.True(wrong.Count == 0, $"Content outside a treatment's folder that names its game code:\n{string.Join("\n", wrong)}");
    }

    [Fact]
    public void The_projects_refer_one_way_and_only_the_program_touches_the_window_library()
    {
        Assert.Equal([], References(typeof(GameHost).Assembly));
        Assert.Equal(["WardDays.Platform"], References(GameAssembly));
        Assert.Equal(["WardDays.Game", "WardDays.Platform"], References(ContentAssembly));
        Assert.Equal(["WardDays.Content", "WardDays.Game", "WardDays.Platform"], References(typeof(ShowcaseScenes).Assembly));
    }

    private static IEnumerable<(Type User, Type Used)> GameEdges() =>
        TypeReferences.Of(GameAssembly).Where(e => IsGame(e.User) && IsGame(e.Used) && e.User.Namespace != e.Used.Namespace);

    private static bool IsGame(Type type) => type.Namespace?.StartsWith(Game, StringComparison.Ordinal) == true;

    /// <summary>The layer of a type of the game: its namespace under WardDays.Game, a sub-namespace counting as its parent.</summary>
    private static string Layer(Type type)
    {
        var name = type.Namespace![Game.Length..];
        if (name.StartsWith("Treatments.", StringComparison.Ordinal) || name.StartsWith("Minigames.", StringComparison.Ordinal)) return Module;
        var top = name.Split('.')[0];
        return Allowed.ContainsKey(top) ? top : throw new InvalidOperationException($"The namespace {type.Namespace} has no place among the layers; add it to the table.");
    }

    private static string Describe(Type type) => Layer(type) == Module ? type.Namespace![Game.Length..] : Layer(type);

    private static string Short(Type type) => $"{type.Namespace![Game.Length..].Split('.')[0]}.{type.Name}";

    /// <summary>The treatment or mini-game whose content folder holds <paramref name="type"/>, if any.</summary>
    private static string? ContentModule(Type type)
    {
        var name = type.Namespace ?? "";
        return name.StartsWith($"{Content}Treatments.", StringComparison.Ordinal) || name.StartsWith($"{Content}Minigames.", StringComparison.Ordinal) ? name : null;
    }

    /// <summary>The WardDays and Raylib assemblies that <paramref name="assembly"/> refers to, by name.</summary>
    private static List<string> References(Assembly assembly) =>
        [.. assembly.GetReferencedAssemblies().Select(a => a.Name!).Where(n => n.StartsWith("WardDays", StringComparison.Ordinal) || n.StartsWith("Raylib", StringComparison.Ordinal)).Order()];
}
