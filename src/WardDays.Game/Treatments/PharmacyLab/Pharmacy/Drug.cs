using System.Numerics;
using WardDays.Game.Services;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Game.Treatments.PharmacyLab.Pharmacy;

/// <summary>
/// A molecule: a fixed graph of places joined by bonds, each place holding an atom. The index in <see cref="atoms"/> is
/// the place. The player's copy is shuffled once to make the model the player must match, and again to make the puzzle;
/// the player swaps bonded atoms, which trade places and bonds, until every place holds an atom of the model's kind.
/// A molecule whose bonds are one connected graph of two kinds or more can always be solved (the content check holds
/// the catalogue to that).
/// </summary>
public sealed class Drug : Component
{
    /// <summary>The atoms; the index is the place, and a swap exchanges the two entries.</summary>
    public List<Atom> atoms = [];

    /// <summary>Raised once, by the swap that makes the molecule match its model.</summary>
    public Action? onFinish;

    /// <summary>How hard the molecule is; a label for the designers.</summary>
    public Difficulty difficulty;

    /// <summary>The bond line.</summary>
    public LineRenderer? _linePrefab;

    /// <summary>The atom that stood at each place when the answer was fixed: place i must hold its kind.</summary>
    private List<Atom> _correctAnswer = [];

    private bool _solved;

    /// <summary>True once the molecule matches its model: it takes no more swaps.</summary>
    public bool IsSolved => _solved;

    public List<Atom> GetAtoms() => atoms;

    /// <summary>
    /// Prepares the player's molecule: shuffled, handed to <paramref name="drug"/> to be copied as the model, fixed as the
    /// answer, shuffled again, its bonds made one-sided and drawn. Every swap of a shuffle moves atoms of different
    /// kinds and each atom is the second of a pair at most once; worked through every choice for small molecules, the
    /// second shuffle never gives the model back, so the player does not start on the answer (a test holds it).
    /// </summary>
    public void Initialize(Action onFinish, Action<Drug> drug)
    {
        InitialShuffle();
        drug(this);
        this.onFinish = onFinish;
        _correctAnswer = [.. atoms];
        _solved = false;
        InitialShuffle();
        ValidateConnection();
        InitLineRenders();
    }

    /// <summary>Prepares the model: nothing on it can be picked, and its bonds are drawn.</summary>
    public void InitializeForShow()
    {
        foreach (var atom in atoms)
            if (atom.Selectable is { } selectable) selectable.Enabled = false;
        InitLineRenders();
    }

    /// <summary>The player's swap: bonded atoms that are both at rest trade places, and the molecule is checked against its model.</summary>
    public void SwapOnSelect(Atom first, Atom second)
    {
        if (_solved || !(IsValidSwap(first, second) || IsValidSwap(second, first))) return;
        Swap(first, second, animated: true);
        CheckAnswer();
    }

    /// <summary>
    /// A hint: the first atom, in place order, whose own list holds a bonded atom of another kind, and where the two
    /// are; false with two zero vectors when there is none.
    /// </summary>
    public bool TryFindSolvable(out Vector3 atomPosition, out Vector3 solutionPosition)
    {
        foreach (var atom in atoms)
        {
            if (!atom.TryGetUnEqualConnectionPosition(out solutionPosition)) continue;
            atomPosition = atom.Transform.Position;
            return true;
        }
        atomPosition = solutionPosition = Vector3.Zero;
        return false;
    }

    /// <summary>Swaps random atoms of different kinds, every atom at most once as the second of a pair, so the shuffle always ends.</summary>
    private void InitialShuffle()
    {
        var remaining = new List<Atom>(atoms);
        while (remaining.Count > 0)
        {
            var first = Utils.PickRandom(atoms);
            var second = remaining.Find(a => a.type != first.type);
            if (second is null) break;
            Swap(first, second, animated: false);
            remaining.Remove(first);
            remaining.Remove(second);
        }
    }

    private static bool IsValidSwap(Atom a, Atom b) => a.IsConnected(b) && a.isAvailableForSwap && b.isAvailableForSwap;

    /// <summary>The two atoms trade places in the graph: each takes over the other's bonds, entry and position.</summary>
    private void Swap(Atom first, Atom second, bool animated)
    {
        var firstAt = first.Transform.Position;
        var secondAt = second.Transform.Position;
        var firstBonds = new List<Atom>(second.GetAtomConnections());
        var secondBonds = new List<Atom>(first.GetAtomConnections());
        first.SwapConnections(firstBonds);
        second.SwapConnections(secondBonds);
        foreach (var atom in atoms) atom.ReplaceConnection(first, second);
        Utils.SwapElements(atoms, first, second);
        if (animated)
        {
            first.GoToPositionWithAnimation(secondAt);
            second.GoToPositionWithAnimation(firstAt);
        }
        else
        {
            first.GoToPosition(secondAt);
            second.GoToPosition(firstAt);
        }
    }

    private void CheckAnswer()
    {
        if (!MatchesAnswer()) return;
        // A swap in the moment after the match could undo it on screen, so the molecule takes none from now on.
        _solved = true;
        onFinish?.Invoke();
    }

    /// <summary>Whether every place holds the kind the answer asks there; a molecule whose answer is not fixed yet matches nothing.</summary>
    private bool MatchesAnswer()
    {
        if (_correctAnswer.Count != atoms.Count) return false;
        for (var i = 0; i < atoms.Count; i++)
            if (atoms[i].type != _correctAnswer[i].type) return false;
        return true;
    }

    /// <summary>A mutual bond stays only in the list of the atom with the lower place.</summary>
    private void ValidateConnection()
    {
        for (var i = 0; i < atoms.Count; i++)
        for (var j = 0; j < atoms.Count; j++)
        {
            if (i == j) continue;
            if (atoms[i].IsConnected(atoms[j]) && atoms[j].IsConnected(atoms[i])) atoms[j].RemoveUnUsedConnection(atoms[i]);
        }
    }

    /// <summary>One line per bond an atom lists, between the two places; swaps keep the places, so the lines stay right.</summary>
    private void InitLineRenders()
    {
        if (_linePrefab is null) return;
        foreach (var atom in atoms)
        foreach (var other in atom.GetAtomConnections())
        {
            var line = SceneObject.Instantiate(_linePrefab, Transform);
            line.SetPosition(0, atom.Transform.Position);
            line.SetPosition(1, other.Transform.Position);
        }
    }
}
