namespace WardDays.Content.Minigames.Psychology;

/// <summary>
/// Plans chains on a grid of pieces known by index, a face each and who touches whom: the groups of touching pieces
/// of one face, and the longest chain through a group (a path that visits each piece once). The bot plans its moves
/// with it from what it sees on screen, and the content check plays each grid as a careful player would.
/// </summary>
public static class EmojiChains
{
    /// <summary>Stops the search for the longest chain of a big group; the best chain found by then is kept.</summary>
    public const int SearchBudget = 20000;

    /// <summary>The groups of two or more touching pieces with one face, each in index order, groups in the order of their first piece.</summary>
    public static List<List<int>> Groups(int count, Func<int, int> face, Func<int, int, bool> touching)
    {
        var groups = new List<List<int>>();
        var seen = new bool[count];
        for (var start = 0; start < count; start++)
        {
            if (seen[start]) continue;
            var group = new List<int> { start };
            seen[start] = true;
            for (var i = 0; i < group.Count; i++)
                for (var other = 0; other < count; other++)
                    if (!seen[other] && face(other) == face(start) && touching(group[i], other))
                    {
                        seen[other] = true;
                        group.Add(other);
                    }
            if (group.Count < 2) continue;
            group.Sort();
            groups.Add(group);
        }
        return groups;
    }

    /// <summary>The longest chain through <paramref name="group"/> that moves only between touching pieces.</summary>
    public static List<int> LongestChain(List<int> group, Func<int, int, bool> touching)
    {
        var best = new List<int>();
        var path = new List<int>();
        var used = new HashSet<int>();
        var budget = SearchBudget;
        foreach (var start in group)
        {
            Extend(start);
            if (best.Count == group.Count || budget <= 0) break;
        }
        return best;

        void Extend(int piece)
        {
            if (--budget < 0) return;
            path.Add(piece);
            used.Add(piece);
            if (path.Count > best.Count) best = [.. path];
            foreach (var next in group)
            {
                if (best.Count == group.Count) break;
                if (!used.Contains(next) && touching(piece, next)) Extend(next);
            }
            path.RemoveAt(path.Count - 1);
            used.Remove(piece);
        }
    }
}
