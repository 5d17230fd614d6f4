using WardDays.Platform.Assets;

namespace WardDays.Content.Treatments.Pharmacology;

/// <summary>The drug molecules as the designers wrote them (the data asset "Pharmacy/Molecules"), one list per difficulty.</summary>
public sealed class MoleculeDesigns : Asset
{
    public const string AssetName = "Pharmacy/Molecules";

    public List<MoleculeDesign> easy = [];
    public List<MoleculeDesign> normal = [];
    public List<MoleculeDesign> hard = [];
}
