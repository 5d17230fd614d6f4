using WardDays.Game.GameFlow;

namespace WardDays.Game.Treatment;

/// <summary>
/// Which spot class serves which task kind on a patient. The game's own spot classes are found by their names, so a
/// treatment is served as soon as its spot class exists; a spot class from elsewhere (a test's, say) registers itself.
/// A kind whose class exists nowhere has no spot, and its tasks find their work elsewhere.
/// </summary>
public static class SpotClasses
{
    /// <summary>The name of the spot class of each task kind a patient serves.</summary>
    public static readonly IReadOnlyDictionary<TaskType, string> Names = new Dictionary<TaskType, string>
    {
        [TaskType.IntramuscularInjection] = "IntramuscularInjectionSpot",
        [TaskType.IntravenousInjection] = "IntravenousInjectionSpot",
        [TaskType.CutWoundTreatment] = "CutWoundSpot",
        [TaskType.BurnWoundTreatment] = "BurnWoundSpot",
        [TaskType.BloodTest] = "BloodTestSpot",
    };

    private static readonly Dictionary<TaskType, Type> Registered = [];
    private static Dictionary<string, Type>? _gameSpotsByName;

    /// <summary>Makes <typeparamref name="TSpot"/> the spot class of <paramref name="type"/>, in place of any found by name.</summary>
    public static void Register<TSpot>(TaskType type) where TSpot : TaskSpot => Registered[type] = typeof(TSpot);

    /// <summary>Forgets a registration, so the class found by name (if any) serves the kind again.</summary>
    public static void Unregister(TaskType type) => Registered.Remove(type);

    /// <summary>The spot class that serves <paramref name="type"/>, if one exists.</summary>
    public static bool TryFind(TaskType type, out Type spotClass)
    {
        if (Registered.TryGetValue(type, out spotClass!)) return true;
        if (Names.TryGetValue(type, out var name) && GameSpotsByName().TryGetValue(name, out spotClass!)) return true;
        spotClass = null!;
        return false;
    }

    /// <summary>Fills <paramref name="table"/> with every task kind that has a spot class.</summary>
    public static void Fill(Dictionary<TaskType, Type> table)
    {
        table.Clear();
        foreach (var type in Names.Keys)
            if (TryFind(type, out var spotClass)) table[type] = spotClass;
        foreach (var (type, spotClass) in Registered) table[type] = spotClass;
    }

    private static Dictionary<string, Type> GameSpotsByName()
    {
        if (_gameSpotsByName is not null) return _gameSpotsByName;
        var found = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var type in typeof(TaskSpot).Assembly.GetTypes())
            if (!type.IsAbstract && type.IsSubclassOf(typeof(TaskSpot))) found.TryAdd(type.Name, type);
        return _gameSpotsByName = found;
    }
}
