using WardDays.Game.Services;
using WardDays.Game.Vocabulary;
using WardDays.Platform.Assets;

namespace WardDays.Game.Treatments.PharmacyLab.Pharmacy;

/// <summary>The catalogue of molecules, one list per difficulty; a pharmacy round draws its molecule from the list of its difficulty.</summary>
public sealed class DrugData : Asset
{
    public List<Data> _easy = [];
    public List<Data> _normal = [];
    public List<Data> _hard = [];

    /// <summary>A molecule of <paramref name="difficulty"/>, drawn uniformly from its list.</summary>
    public Drug FindDrugByDifficulty(Difficulty difficulty)
    {
        var list = difficulty switch
        {
            Difficulty.easy => _easy,
            Difficulty.normal => _normal,
            Difficulty.hard => _hard,
            _ => throw new ArgumentOutOfRangeException(nameof(difficulty), difficulty, "A molecule is easy, normal or hard."),
        };
        if (list.Count == 0) throw new InvalidOperationException($"The molecule catalogue holds no {difficulty} molecule, so a {difficulty} pharmacy round has nothing to build.");
        return Utils.PickRandom(list).drug ?? throw new InvalidOperationException($"A {difficulty} entry of the molecule catalogue has no molecule.");
    }

    /// <summary>One molecule of the catalogue.</summary>
    public sealed class Data
    {
        public Drug? drug;
        public Difficulty difficulty;
    }
}
