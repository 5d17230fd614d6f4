using System.Collections;
using System.Numerics;
using WardDays.Content.Bots;
using WardDays.Game.Treatments.PharmacyLab.Pharmacy;
using WardDays.Platform;

namespace WardDays.Content.Treatments.Pharmacology;

/// <summary>
/// The bot's molecule building, as "Drag to rearrange atoms" asks. It reads both molecules on the screen and fixes the
/// places from the leaves in: it lays a spanning tree over the sticks and, for each leaf in turn, carries the atom of
/// the kind the model shows there along the tree, one swap at a time, waiting out each glide; a fixed leaf is left
/// alone from then on. A hasty bot first makes random swaps, swaps again while the atoms still glide, drags across
/// three atoms and picks two that are not bonded, and then solves it the same way with shorter pauses: more swaps,
/// the same molecule.
/// </summary>
public sealed class PharmacySkill(BotStyle style) : TreatmentSkill
{
    /// <summary>The bot gives up on a molecule it has not built in this long, and says so.</summary>
    public const float GiveUpTime = 120f;

    public const float CarefulDragSpeed = 700f;
    public const float HastyDragSpeed = 1800f;
    public const float HastyPause = 0.1f;

    /// <summary>Frames every atom must keep still before the bot trusts what it sees.</summary>
    public const int StillFrames = 4;

    public const int HastyRandomSwaps = 3;

    private readonly RandomSource _random = new(17);

    /// <summary>Drags made on the last molecule, taken or not.</summary>
    public int Drags { get; private set; }

    private bool Careful => style == BotStyle.Careful;

    /// <summary>A molecule of the player's stands to be built: a pharmacy round plays.</summary>
    public override bool IsPlaying => MoleculeOnScreen.TryRead(out var seen) && !seen.Player.IsSolved;

    public override bool Follows(string instruction) => instruction == PharmacologyTask.SORT_ATOM_TUTORIAL_TEXT;

    public override IEnumerator Follow(Bot bot, string instruction)
    {
        Drags = 0;
        var finger = bot.Finger;
        var started = Time.GameTime;
        yield return UntilStill();
        if (!Careful) yield return Clumsy(finger);
        var done = new HashSet<int>();
        List<List<int>>? tree = null;
        while (MoleculeOnScreen.TryRead(out var seen) && !seen.Player.IsSolved)
        {
            if (Time.GameTime - started > GiveUpTime)
            {
                Log.Warning("The bot could not rebuild the molecule and leaves it to the player.");
                yield break;
            }
            tree ??= SpanningTree(seen.Bonds);
            if (NextSwap(seen, tree, done) is not (var from, var to))
            {
                yield return null;
                continue;
            }
            yield return Swap(finger, seen.Places[from].Screen, seen.Places[to].Screen);
            yield return Careful ? new WaitSeconds(LevelBot.ReactionTime) : new WaitSeconds(HastyPause);
            yield return UntilStill();
        }
        while (BotScreen.Instruction() == instruction && Time.GameTime - started < GiveUpTime) yield return null;
    }

    /// <summary>The bonds of a tree that reaches every place, grown breadth first from the first place.</summary>
    private static List<List<int>> SpanningTree(List<List<int>> bonds)
    {
        var tree = new List<List<int>>();
        foreach (var _ in bonds) tree.Add([]);
        var reached = new bool[bonds.Count];
        var open = new Queue<int>();
        open.Enqueue(0);
        reached[0] = true;
        while (open.Count > 0)
        {
            var at = open.Dequeue();
            foreach (var next in bonds[at])
            {
                if (reached[next]) continue;
                reached[next] = true;
                tree[at].Add(next);
                tree[next].Add(at);
                open.Enqueue(next);
            }
        }
        return tree;
    }

    /// <summary>
    /// The next swap that brings the first unfinished leaf its kind one step nearer, or null when nothing needs moving
    /// (a leaf that already holds its kind is marked done and left alone).
    /// </summary>
    private static (int From, int To)? NextSwap(MoleculeOnScreen seen, List<List<int>> tree, HashSet<int> done)
    {
        while (done.Count < seen.Places.Count)
        {
            var leaf = -1;
            for (var i = 0; i < seen.Places.Count && leaf < 0; i++)
                if (!done.Contains(i) && OpenNeighbours(tree, i, done) <= 1) leaf = i;
            if (leaf < 0) return null;
            var wanted = seen.Places[leaf].Wanted;
            if (seen.Places[leaf].Now == wanted)
            {
                done.Add(leaf);
                continue;
            }
            // Breadth first from the leaf through the places not done, to the nearest atom of the kind it needs.
            var cameFrom = new Dictionary<int, int> { [leaf] = leaf };
            var open = new Queue<int>();
            open.Enqueue(leaf);
            while (open.Count > 0)
            {
                var at = open.Dequeue();
                if (at != leaf && seen.Places[at].Now == wanted) return (at, cameFrom[at]);
                foreach (var next in tree[at])
                {
                    if (done.Contains(next) || cameFrom.ContainsKey(next)) continue;
                    cameFrom[next] = at;
                    open.Enqueue(next);
                }
            }
            return null;
        }
        return null;
    }

    private static int OpenNeighbours(List<List<int>> tree, int place, HashSet<int> done)
    {
        var count = 0;
        foreach (var next in tree[place])
            if (!done.Contains(next)) count++;
        return count;
    }

    private IEnumerator Swap(BotFinger finger, Vector2 from, Vector2 to)
    {
        Drags++;
        yield return finger.Drag(from, to, Careful ? CarefulDragSpeed : HastyDragSpeed);
    }

    /// <summary>Waits until every atom of the player's molecule has kept still on the screen for a few frames.</summary>
    private static IEnumerator UntilStill()
    {
        var still = 0;
        var last = new List<Vector2>();
        var started = Time.GameTime;
        while (still < StillFrames && Time.GameTime - started < GiveUpTime)
        {
            var now = new List<Vector2>();
            if (MoleculeOnScreen.TryRead(out var seen))
                foreach (var place in seen.Places) now.Add(place.Screen);
            still = now.Count > 0 && now.Count == last.Count && Same(now, last) ? still + 1 : 0;
            last = now;
            yield return null;
        }
    }

    private static bool Same(List<Vector2> a, List<Vector2> b)
    {
        for (var i = 0; i < a.Count; i++)
            if (Vector2.Distance(a[i], b[i]) > 0.25f) return false;
        return true;
    }

    /// <summary>A rushed start: random bonded swaps, one more while they glide, a drag across three atoms and one over two that are not bonded.</summary>
    private IEnumerator Clumsy(BotFinger finger)
    {
        if (!MoleculeOnScreen.TryRead(out var seen)) yield break;
        var places = seen.Places;
        var bonds = seen.Bonds;
        for (var i = 0; i < HastyRandomSwaps; i++)
        {
            var a = _random.Range(0, places.Count);
            if (bonds[a].Count == 0) continue;
            var b = bonds[a][_random.Range(0, bonds[a].Count)];
            yield return Swap(finger, places[a].Screen, places[b].Screen);
            yield return new WaitSeconds(HastyPause);
        }
        // Straight on while the last pair still glides: the molecule takes no swap of a moving atom.
        if (MoleculeOnScreen.TryRead(out seen) && seen.Bonds[0].Count > 0)
            yield return Swap(finger, seen.Places[0].Screen, seen.Places[seen.Bonds[0][0]].Screen);
        yield return UntilStill();
        if (MoleculeOnScreen.TryRead(out seen) && ThreeInARow(seen) is (var x, var y, var z))
        {
            Drags++;
            yield return finger.Press(seen.Places[x].Screen);
            yield return finger.MoveTo(seen.Places[y].Screen, HastyDragSpeed);
            yield return finger.MoveTo(seen.Places[z].Screen, HastyDragSpeed);
            yield return finger.Release();
            yield return UntilStill();
        }
        if (MoleculeOnScreen.TryRead(out seen) && Unbonded(seen) is (var p, var q))
        {
            yield return Swap(finger, seen.Places[p].Screen, seen.Places[q].Screen);
            yield return UntilStill();
        }
    }

    private static (int, int, int)? ThreeInARow(MoleculeOnScreen seen)
    {
        for (var a = 0; a < seen.Bonds.Count; a++)
        foreach (var b in seen.Bonds[a])
        foreach (var c in seen.Bonds[b])
            if (c != a) return (a, b, c);
        return null;
    }

    /// <summary>Two places not joined by a stick whose straight drag passes over no other atom.</summary>
    private static (int, int)? Unbonded(MoleculeOnScreen seen)
    {
        var places = seen.Places;
        for (var a = 0; a < places.Count; a++)
        for (var b = a + 1; b < places.Count; b++)
        {
            if (seen.Bonds[a].Contains(b)) continue;
            var clear = true;
            for (var c = 0; c < places.Count && clear; c++)
                if (c != a && c != b && DistanceToSegment(places[c].Screen, places[a].Screen, places[b].Screen) < Vector2.Distance(places[a].Screen, places[b].Screen) * 0.45f) clear = false;
            if (clear) return (a, b);
        }
        return null;
    }

    private static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var t = Math.Clamp(Vector2.Dot(point - a, along) / along.LengthSquared(), 0f, 1f);
        return Vector2.Distance(point, a + along * t);
    }
}
