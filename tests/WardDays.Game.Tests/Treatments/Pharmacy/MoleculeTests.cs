/*
 * Tests the rules of a Drug on small molecules made by Molecules.Make, without a finger or a
 * round. A test makes a molecule, steps the game once and, where shuffles or the finish matter,
 * calls Initialize with a finish callback and one that receives the model. Swaps then go straight
 * to SwapOnSelect. Places are indexes in drug.atoms and bonds belong to places, so an Atom
 * reference follows the atom while its index tells where it stands.
 */
using System.Numerics;
using WardDays.Content;
using WardDays.Content.Treatments.Pharmacology;
using WardDays.Game.Treatments.PharmacyLab.Pharmacy;
using WardDays.Game.Vocabulary;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatments.Pharmacy;

/// <summary>The molecule's rules: the shuffles, the answer, swaps, one-sided bonds and the hint.</summary>
public sealed class MoleculeTests : IDisposable
{
    private readonly TestHost _game = new(seed: 5);

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one gets its own game with the
    /// content installed before any molecule is made.
    /// </summary>
    public MoleculeTests() => GameContent.Install(_game.Host);

    public void Dispose() => _game.Dispose();

    /// <summary>A molecule set up as the round sets it up: shuffled, copied as the model, fixed as the answer, shuffled again.</summary>
    private Drug Prepared(string kinds, string bonds, Action? onFinish = null)
    {
        var drug = Molecules.Make(kinds, bonds);
        _game.Step();
        drug.Initialize(onFinish ?? (() => { }), _ => { });
        return drug;
    }

    private static (Atom, Atom) Pair(Drug drug, int first, int second) => (drug.atoms[first], drug.atoms[second]);

    /// <summary>
    /// The third row is refused because the O has no bond. The second names the atoms against the
    /// direction in which the bond was written, and the last swaps two atoms of one kind, which is
    /// allowed.
    /// </summary>
    public static TheoryData<string, string, int, int, bool> Swaps => new()
    {
        // kinds, bonds, places swapped, taken?
        { "CH", "0-1", 0, 1, true },
        { "CH", "0-1", 1, 0, true },
        { "CHO", "0-1", 0, 2, false },
        { "HHC", "0-1 1-2", 0, 1, true },
    };

    [Theory]
    [MemberData(nameof(Swaps))]
    public void Bonded_atoms_at_rest_trade_places_whichever_holds_the_bond_and_others_are_left_alone(string kinds, string bonds, int first, int second, bool taken)
    {
        var drug = Molecules.Make(kinds, bonds);
        _game.Step();
        var (a, b) = Pair(drug, first, second);
        // Positions are read before the swap, because afterwards each atom must stand exactly
        // where the other one stood.
        var (atA, atB) = (a.Transform.Position, b.Transform.Position);

        drug.SwapOnSelect(a, b);
        // The margin of 0.05 seconds lets the glide end, since the positions below are compared
        // without a tolerance.
        _game.Advance(Atom.GlideTime + 0.05f);

        Assert.Equal(taken ? (second, first) : (first, second), (Molecules.Place(drug, a), Molecules.Place(drug, b)));
        Assert.Equal(taken ? (atB, atA) : (atA, atB), (a.Transform.Position, b.Transform.Position));
    }

    [Fact]
    public void Atoms_of_one_kind_may_swap_and_the_arrangement_stays_as_it_was()
    {
        var drug = Molecules.Make("HHC", "0-1 1-2");
        _game.Step();
        var before = Molecules.Kinds(drug);
        var (a, b) = Pair(drug, 0, 1);

        drug.SwapOnSelect(a, b);

        // The places change at once, without waiting for the glide. Only the atoms' identity shows
        // this swap, as the kinds read "HHC" before and after.
        Assert.Equal((1, 0), (Molecules.Place(drug, a), Molecules.Place(drug, b)));
        Assert.Equal(before, Molecules.Kinds(drug));
    }

    [Fact]
    public void An_atom_still_gliding_takes_no_swap_until_it_has_arrived()
    {
        var drug = Molecules.Make("CHO", "0-1 1-2");
        _game.Step();
        var (c, h) = Pair(drug, 0, 1);
        var o = drug.atoms[2];
        drug.SwapOnSelect(c, h);

        // After the first swap C is at place 1, which is bonded to O at place 2. This swap would
        // be taken but for the glide, so a refusal here can only come from C still moving.
        drug.SwapOnSelect(c, o);
        Assert.Equal("HCO", Molecules.Kinds(drug));
        _game.Advance(Atom.GlideTime * 0.8f);
        drug.SwapOnSelect(c, o);
        Assert.Equal("HCO", Molecules.Kinds(drug));
        // 0.8 and 0.3 of the glide time make 1.1, so C has arrived and the same call now turns
        // "HCO" into "HOC".
        _game.Advance(Atom.GlideTime * 0.3f);
        drug.SwapOnSelect(c, o);

        Assert.Equal("HOC", Molecules.Kinds(drug));
    }

    [Fact]
    public void A_bond_written_on_both_atoms_stays_on_the_lower_place_only_and_the_hint_comes_from_the_atom_that_keeps_it()
    {
        var drug = Molecules.Make("HHCO", "0-1 1-2 2-3");
        _game.Step();
        // Make was given each bond once, yet here both ends list it: three bonds give six entries.
        Assert.Equal("0:1 1:0,2 2:1,3 3:2", Molecules.Lists(drug));

        drug.Initialize(() => { }, _ => { });

        var lists = drug.atoms.Select(a => a._connections.Count).Sum();
        // Initialize must leave one entry for each bond, three in total, and the loop below checks
        // that each points from a lower place to a higher one.
        Assert.Equal(3, lists);
        for (var i = 0; i < drug.atoms.Count; i++)
        foreach (var other in drug.atoms[i]._connections)
            Assert.True(drug.atoms.IndexOf(other) > i, $"place {i} keeps its bond to place {drug.atoms.IndexOf(other)}");
        Assert.True(drug.TryFindSolvable(out var from, out var to));
        // Repeats the expected search: the first atom in place order that lists a neighbour of
        // another kind, then the first such neighbour. The shuffles decide which pair that is, so
        // it can't be written as fixed places.
        var holder = drug.atoms.First(a => a._connections.Exists(c => c.type != a.type));
        Assert.Equal((holder.Transform.Position, holder._connections.First(c => c.type != holder.type).Transform.Position), (from, to));
    }

    [Fact]
    public void A_bond_kept_on_the_other_atom_is_found_from_that_atom_and_a_molecule_without_a_pair_of_kinds_has_no_hint()
    {
        var drug = Molecules.Make("CH", "");
        // The bond is added to place 1 alone, so the hint must run from place 1 to place 0 and not
        // the other way.
        drug.atoms[1]._connections.Add(drug.atoms[0]);
        _game.Step();

        Assert.True(drug.TryFindSolvable(out var from, out var to));
        Assert.Equal((drug.atoms[1].Transform.Position, drug.atoms[0].Transform.Position), (from, to));
        var same = Molecules.Make("HHH", "0-1 1-2");
        _game.Step();
        Assert.False(same.TryFindSolvable(out from, out to));
        Assert.Equal((Vector3.Zero, Vector3.Zero), (from, to));
    }

    [Theory]
    [InlineData("CH", "0-1")]
    [InlineData("CHH", "0-1 0-2")]
    [InlineData("CHHHOH", "0-1 0-2 0-3 0-4 4-5")]
    [InlineData("CCHH", "0-1 1-2 2-3")]
    [InlineData("CHOCHO", "0-1 1-2 2-3 3-4 4-5")]
    public void The_shuffles_keep_the_kinds_and_the_player_never_starts_on_the_answer(string kinds, string bonds)
    {
        // The shuffles are random, so sixty seeds are tried for each molecule. Reseeding before
        // Make lets a failing seed be repeated.
        for (var seed = 1; seed <= 60; seed++)
        {
            Platform.GameRandom.Reseed(seed);
            var drug = Molecules.Make(kinds, bonds);
            _game.Step();
            string? model = null;
            // The callback runs during Initialize, and the kinds must be read inside it: by the
            // time Initialize returns, the molecule has been shuffled again for the player.
            drug.Initialize(() => { }, d => model = Molecules.Kinds(d));

            // Sorting the letters compares how many atoms of each kind there are, whatever their
            // order.
            Assert.Equal(kinds.Order(), Molecules.Kinds(drug).Order());
            Assert.NotEqual(model, Molecules.Kinds(drug));
            // Removes the molecule so that the sixty of them do not pile up in the scene.
            drug.SceneObject.Destroy();
        }
    }

    [Fact]
    public void A_molecule_of_one_kind_is_left_as_it_is_by_the_shuffles()
    {
        var drug = Prepared("HHH", "0-1 1-2");

        // The row is centred on zero, so its atoms stand at -1, 0 and 1 bond lengths. Adding 1
        // gives 0, 1 and 2 in list order, which shows that no atom has moved.
        Assert.Equal([0f, 1f, 2f], drug.atoms.Select(a => MathF.Round(a.Transform.Position.X / MoleculeTemplates.BondLength) + 1f));
    }

    [Fact]
    public void The_swap_that_completes_the_match_finishes_the_molecule_once_and_it_takes_no_swap_after_it()
    {
        var finished = 0;
        var drug = Molecules.Make("CH", "0-1");
        _game.Step();
        drug.Initialize(() => finished++, _ => { });
        // Two atoms: the model is the first shuffle, the player's start the other way round; one swap matches.
        var (a, b) = Pair(drug, 0, 1);
        // Despite its name this holds the arrangement the player starts from. It is read before
        // the solving swap and must differ from the matched one at the end.
        var solved = Molecules.Kinds(drug);

        drug.SwapOnSelect(a, b);
        _game.Advance(Atom.GlideTime + 0.05f);
        Assert.Equal(1, finished);
        Assert.True(drug.IsSolved);
        var matched = Molecules.Kinds(drug);
        drug.SwapOnSelect(drug.atoms[0], drug.atoms[1]);

        Assert.Equal(1, finished);
        Assert.Equal(matched, Molecules.Kinds(drug));
        Assert.NotEqual(solved, matched);
    }

    [Fact]
    public void The_catalogue_draws_a_molecule_of_the_difficulty_asked_and_says_so_when_a_difficulty_has_none()
    {
        var data = MoleculeTemplates.Catalogue();
        foreach (var difficulty in Enum.GetValues<Difficulty>())
            Assert.Equal(difficulty, data.FindDrugByDifficulty(difficulty).difficulty);
        // Empties one difficulty to reach the error for a missing molecule. The value 7 below is
        // no Difficulty at all and must give a different exception.
        data._hard.Clear();

        var none = Assert.Throws<InvalidOperationException>(() => data.FindDrugByDifficulty(Difficulty.hard));
        Assert.Contains("holds no hard molecule", none.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => data.FindDrugByDifficulty((Difficulty)7));
    }
}
