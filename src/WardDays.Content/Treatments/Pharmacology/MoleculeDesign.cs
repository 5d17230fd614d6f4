namespace WardDays.Content.Treatments.Pharmacology;

/// <summary>One drug molecule: its name and its atoms, each with its kind, its place in bond lengths and the atoms it is bonded to.</summary>
public sealed class MoleculeDesign
{
    public string name = "";
    public List<AtomDesign> atoms = [];
}
