namespace WardDays.Content.Phases;

/// <summary>
/// The branches of the phase graph: every <see cref="PhaseBranch"/> of the game's content, found by its type, in name
/// order, and any registered from outside it.
/// </summary>
public static class PhaseBranches
{
    private static readonly List<PhaseBranch> Registered = [];
    private static List<PhaseBranch>? _content;

    /// <summary>The content's branches, then the registered ones in the order they were registered.</summary>
    public static IEnumerable<PhaseBranch> All()
    {
        foreach (var branch in Content()) yield return branch;
        foreach (var branch in Registered) yield return branch;
    }

    /// <summary>Adds a branch from outside the content to every phase graph built from now on.</summary>
    public static void Register(PhaseBranch branch)
    {
        ArgumentNullException.ThrowIfNull(branch);
        if (!Registered.Contains(branch)) Registered.Add(branch);
    }

    public static void Unregister(PhaseBranch branch) => Registered.Remove(branch);

    private static List<PhaseBranch> Content()
    {
        if (_content is not null) return _content;
        var types = new List<Type>();
        foreach (var type in typeof(PhaseBranch).Assembly.GetTypes())
            if (!type.IsAbstract && type.IsSubclassOf(typeof(PhaseBranch))) types.Add(type);
        types.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        var branches = new List<PhaseBranch>(types.Count);
        foreach (var type in types) branches.Add((PhaseBranch)Activator.CreateInstance(type)!);
        return _content = branches;
    }
}
