/*
 * Feeds small JSON catalogues to the molecule check and expects a message for the fault planted in
 * each. The JSON is parsed into MoleculeDesigns by the same loader class that reads the shipped
 * asset, then MoleculeCheck.Problems returns a list of messages, where an empty list means
 * playable. The last test runs that check on the shipped catalogue and adds rules on how many
 * molecules each difficulty has and how large they are.
 */
using System.Text;
using WardDays.Content.Catalogue;
using WardDays.Content.Treatments.Pharmacology;

namespace WardDays.Game.Tests.Treatments.Pharmacy;

/// <summary>The molecule catalogue's check: what would make a pharmacy round unplayable is refused, each fault named.</summary>
public sealed class MoleculeCheckTests
{
    /// <summary>
    /// Each row is a label for the failure text, a catalogue and a part of the message it must
    /// cause. Bond numbers are places in the atoms list, so "bonds": [1, 5] in a molecule of two
    /// atoms points past its end. The last row skips Catalogue, because that helper puts a molecule
    /// into the hard list.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "two groups of atoms", Catalogue("""{ "name": "Apart", "atoms": [ { "kind": "Carbon", "x": 0, "y": 0, "bonds": [1] }, { "kind": "Hydrogen", "x": 1, "y": 0 }, { "kind": "Oxygen", "x": 3, "y": 0, "bonds": [3] }, { "kind": "Hydrogen", "x": 4, "y": 0 } ] }"""), "\"Apart\": its bonds do not join every atom into one molecule" },
        { "one kind only", Catalogue("""{ "name": "Hydrogens", "atoms": [ { "kind": "Hydrogen", "x": 0, "y": 0, "bonds": [1] }, { "kind": "Hydrogen", "x": 1, "y": 0 } ] }"""), "\"Hydrogens\" is all Hydrogen" },
        { "a bond to nowhere", Catalogue("""{ "name": "Loose", "atoms": [ { "kind": "Carbon", "x": 0, "y": 0, "bonds": [1, 5] }, { "kind": "Hydrogen", "x": 1, "y": 0 } ] }"""), "atom 0 is bonded to atom 5, which the molecule does not have" },
        { "a bond to itself", Catalogue("""{ "name": "Self", "atoms": [ { "kind": "Carbon", "x": 0, "y": 0, "bonds": [0, 1] }, { "kind": "Hydrogen", "x": 1, "y": 0 } ] }"""), "atom 0 is bonded to itself" },
        { "atoms on top of each other", Catalogue("""{ "name": "Crowded", "atoms": [ { "kind": "Carbon", "x": 0, "y": 0, "bonds": [1] }, { "kind": "Hydrogen", "x": 0.3, "y": 0 } ] }"""), "atoms 0 and 1 stand too close" },
        { "a single atom", Catalogue("""{ "name": "Lonely", "atoms": [ { "kind": "Carbon", "x": 0, "y": 0 } ] }"""), "\"Lonely\" has fewer than two atoms" },
        { "no hard molecule", """{ "easy": [], "normal": [], "hard": [] }""", "There is no hard molecule" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_molecule_that_could_not_be_played_is_refused_and_named(string fault, string json, string problem)
    {
        var designs = DataAssetLoader.Parse<MoleculeDesigns>("test", Encoding.UTF8.GetBytes(json));

        var problems = MoleculeCheck.Problems(designs);

        // Looks for one message among the problems, so further messages about the same catalogue
        // do not fail the row.
        Assert.True(problems.Exists(p => p.Contains(problem, StringComparison.Ordinal)), $"{fault}: expected \"{problem}\" among:\n{string.Join("\n", problems)}");
    }

    [Fact]
    public void The_shipped_molecules_are_two_or_three_of_each_difficulty_and_every_one_is_playable()
    {
        var designs = DataAssetLoader.Load<MoleculeDesigns>(MoleculeDesigns.AssetName);

        Assert.Empty(MoleculeCheck.Problems(designs));
        Assert.All(new[] { designs.easy, designs.normal, designs.hard }, list => Assert.InRange(list.Count, 2, 3));
        // Adding 1 lets the sizes touch: the largest easy molecule may have as many atoms as the
        // smallest normal one, but not more. Between normal and hard the next line allows no tie.
        Assert.True(designs.easy.Max(m => m.atoms.Count) < designs.normal.Min(m => m.atoms.Count) + 1);
        Assert.True(designs.normal.Max(m => m.atoms.Count) < designs.hard.Min(m => m.atoms.Count));
    }

    /// <summary>A catalogue with <paramref name="molecule"/> as its only hard molecule, and a good easy and normal one.</summary>
    private static string Catalogue(string molecule)
    {
        const string good = """{ "name": "Good", "atoms": [ { "kind": "Carbon", "x": 0, "y": 0, "bonds": [1] }, { "kind": "Hydrogen", "x": 1, "y": 0 } ] }""";
        // With two dollar signs only double braces insert a value, so the single braces stay as
        // JSON.
        return $$"""{ "easy": [ {{good}} ], "normal": [ {{good}} ], "hard": [ {{molecule}} ] }""";
    }
}
