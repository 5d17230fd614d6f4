using WardDays.Content.Treatments.Pharmacology;
using WardDays.Game.Treatments.PharmacyLab.Pharmacy;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Game.Tests.Treatments.Pharmacy;

/// <summary>Small molecules for the rules' tests, written as a row of kinds ("CHO") with their bonds, made live in the running game's scene.</summary>
internal static class Molecules
{
    /// <summary>A molecule of <paramref name="kinds"/> (C, H, O) in a row, bonded as <paramref name="bonds"/> says ("0-1 1-2").</summary>
    public static Drug Make(string kinds, string bonds)
    {
        var design = new MoleculeDesign { name = kinds };
        for (var i = 0; i < kinds.Length; i++)
            design.atoms.Add(new AtomDesign { kind = kinds[i] switch { 'C' => AtomTypes.Carbon, 'H' => AtomTypes.Hydrogen, _ => AtomTypes.Oxygen }, x = i, y = 0 });
        foreach (var bond in bonds.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var ends = bond.Split('-');
            design.atoms[int.Parse(ends[0])].bonds.Add(int.Parse(ends[1]));
        }
        var line = SceneObject.CreateTemplate("Bond").AddComponent<LineRenderer>();
        return SceneObject.Instantiate(MoleculeTemplates.Build(design, Difficulty.easy, line), null);
    }

    public static string Kinds(Drug drug) => string.Concat(drug.atoms.Select(a => a.type.ToString()[0]));

    public static int Place(Drug drug, Atom atom) => drug.atoms.IndexOf(atom);

    /// <summary>Which places each place lists as bonded, as "0:1,2 1: 2:".</summary>
    public static string Lists(Drug drug) =>
        string.Join(" ", drug.atoms.Select((a, i) => $"{i}:{string.Join(",", a._connections.Select(c => drug.atoms.IndexOf(c)))}"));
}
