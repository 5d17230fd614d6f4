using System.Numerics;

namespace WardDays.Content.Treatments.Pharmacology;

/// <summary>
/// Proves a molecule design playable. The shuffle swaps any two atoms of different kinds, so a molecule whose bonds
/// fall into two groups could be dealt an arrangement no swap along a bond can mend, and a molecule of one kind has
/// nothing to rearrange: every design is one connected graph of two kinds or more, its bonds name real atoms, and no
/// two atoms sit on top of each other. Each problem is a line that names the molecule.
/// </summary>
public static class MoleculeCheck
{
    /// <summary>Atoms must stand this far apart at least (in bond lengths), so each can be told and touched apart.</summary>
    public const float MinimumGap = 0.9f;

    public static List<string> Problems(MoleculeDesigns designs)
    {
        var problems = new List<string>();
        foreach (var (difficulty, list) in new[] { ("easy", designs.easy), ("normal", designs.normal), ("hard", designs.hard) })
        {
            if (list is not { Count: > 0 }) problems.Add($"There is no {difficulty} molecule: a {difficulty} pharmacy round would have nothing to build.");
            else foreach (var design in list) problems.AddRange(Problems(design, difficulty));
        }
        return problems;
    }

    public static List<string> Problems(MoleculeDesign design, string difficulty)
    {
        var problems = new List<string>();
        var where = $"The {difficulty} molecule \"{design.name}\"";
        var atoms = design.atoms;
        if (atoms is not { Count: >= 2 })
        {
            problems.Add($"{where} has fewer than two atoms.");
            return problems;
        }
        for (var i = 0; i < atoms.Count; i++)
        foreach (var bond in atoms[i].bonds)
        {
            if (bond == i) problems.Add($"{where}: atom {i} is bonded to itself.");
            else if (bond < 0 || bond >= atoms.Count) problems.Add($"{where}: atom {i} is bonded to atom {bond}, which the molecule does not have.");
        }
        if (problems.Count > 0) return problems;
        if (!Connected(atoms)) problems.Add($"{where}: its bonds do not join every atom into one molecule, so a shuffle could leave it unsolvable.");
        if (atoms.TrueForAll(a => a.kind == atoms[0].kind)) problems.Add($"{where} is all {atoms[0].kind}: there is nothing to rearrange.");
        for (var i = 0; i < atoms.Count; i++)
        for (var j = i + 1; j < atoms.Count; j++)
            if (Vector2.Distance(new(atoms[i].x, atoms[i].y), new(atoms[j].x, atoms[j].y)) < MinimumGap)
                problems.Add($"{where}: atoms {i} and {j} stand too close to be told apart.");
        return problems;
    }

    /// <summary>Whether every atom can be reached from the first along bonds (written on either side).</summary>
    private static bool Connected(List<AtomDesign> atoms)
    {
        var reached = new bool[atoms.Count];
        var open = new Stack<int>();
        open.Push(0);
        reached[0] = true;
        var count = 1;
        while (open.Count > 0)
        {
            var at = open.Pop();
            for (var other = 0; other < atoms.Count; other++)
            {
                if (reached[other] || !(atoms[at].bonds.Contains(other) || atoms[other].bonds.Contains(at))) continue;
                reached[other] = true;
                count++;
                open.Push(other);
            }
        }
        return count == atoms.Count;
    }
}
