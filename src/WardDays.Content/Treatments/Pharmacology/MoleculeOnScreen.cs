using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using WardDays.Content.Bots;
using WardDays.Game.Treatments.PharmacyLab.Pharmacy;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.Pharmacology;

/// <summary>
/// The two molecules as the bot sees them: the places of the player's molecule on the screen, the kind of atom at each
/// (by its colour), the kind the model shows at the same place, and which places the sticks join. A place is known by
/// where it stands in its molecule, so the model's place of the same shape is found by position.
/// </summary>
public sealed class MoleculeOnScreen
{
    private MoleculeOnScreen(Drug player, Drug model)
    {
        Player = player;
        Model = model;
    }

    /// <summary>Places closer than this (in metres) are read as one row or column when the bot numbers them.</summary>
    private const float PlaceGrid = MoleculeTemplates.BondLength * 0.25f;

    public Drug Player { get; }
    public Drug Model { get; }

    /// <summary>Each place's screen point, the atom there now and the kind the model asks there.</summary>
    public List<(Vector2 Screen, Atom Atom, AtomTypes Now, AtomTypes Wanted)> Places { get; } = [];

    /// <summary>The places each place is joined to by a stick.</summary>
    public List<List<int>> Bonds { get; } = [];

    /// <summary>The molecules in the scene now: the player's (its atoms can be picked) and the model.</summary>
    public static bool TryRead([NotNullWhen(true)] out MoleculeOnScreen? seen)
    {
        seen = null;
        Drug? player = null, model = null;
        foreach (var drug in SceneObject.FindObjectsOfType<Drug>())
        {
            if (drug.atoms.Count == 0) continue;
            if (drug.atoms[0].Selectable is { Enabled: true }) player = drug;
            else model = drug;
        }
        if (player is null || model is null || player.atoms.Count != model.atoms.Count) return false;
        var read = new MoleculeOnScreen(player, model);
        if (!read.Read()) return false;
        seen = read;
        return true;
    }

    public bool Solved => Places.TrueForAll(p => p.Now == p.Wanted);

    private bool Read()
    {
        // The atoms move between places; the places stay. Reading them in the order of where they stand keeps each
        // place's number from one look to the next.
        var atoms = Player.GetComponentsInChildren<Atom>();
        atoms.Sort((a, b) => Order(Player, a).CompareTo(Order(Player, b)));
        foreach (var atom in atoms)
        {
            if (!BotScreen.TryScreenPoint(atom.Transform.Position, out var screen) || KindShown(atom) is not { } now) return false;
            var shape = Player.Transform.InverseTransformPoint(atom.Transform.Position);
            if (NearestModelAtom(shape) is not { } twin || KindShown(twin) is not { } wanted) return false;
            Places.Add((screen, atom, now, wanted));
            Bonds.Add([]);
        }
        foreach (var line in Player.GetComponentsInChildren<LineRenderer>())
        {
            var a = NearestPlace(line.GetWorldPosition(0));
            var b = NearestPlace(line.GetWorldPosition(1));
            if (a == b) continue;
            if (!Bonds[a].Contains(b)) Bonds[a].Add(b);
            if (!Bonds[b].Contains(a)) Bonds[b].Add(a);
        }
        return true;
    }

    /// <summary>A place's rank, top row first and left to right along a row (rounded, so an atom gliding in counts where it lands).</summary>
    private static (float Row, float Column) Order(Drug drug, Atom atom)
    {
        var shape = drug.Transform.InverseTransformPoint(atom.Transform.Position) / PlaceGrid;
        return (-MathF.Round(shape.Y), MathF.Round(shape.X));
    }

    private Atom? NearestModelAtom(Vector3 shape)
    {
        Atom? best = null;
        var distance = float.MaxValue;
        foreach (var atom in Model.GetComponentsInChildren<Atom>())
        {
            var d = Vector3.DistanceSquared(Model.Transform.InverseTransformPoint(atom.Transform.Position), shape);
            if (d >= distance) continue;
            distance = d;
            best = atom;
        }
        return best;
    }

    private int NearestPlace(Vector3 world)
    {
        var best = 0;
        var distance = float.MaxValue;
        for (var i = 0; i < Places.Count; i++)
        {
            var d = Vector3.DistanceSquared(Places[i].Atom.Transform.Position, world);
            if (d >= distance) continue;
            distance = d;
            best = i;
        }
        return best;
    }

    private static AtomTypes? KindShown(Atom atom) =>
        atom.GetComponentInChildren<MeshRenderer>() is { sharedMaterials: [{ } material, ..] } ? AtomLooks.KindOf(material.Color) : null;
}
