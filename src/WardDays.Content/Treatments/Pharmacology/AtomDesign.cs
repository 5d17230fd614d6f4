using WardDays.Game.Vocabulary;

namespace WardDays.Content.Treatments.Pharmacology;

/// <summary>
/// One atom of a molecule design: its kind, where it sits (in bond lengths, x to the right and y up as the player sees
/// the molecule) and the indices of the atoms it is bonded to (a bond may be written on either atom or on both).
/// </summary>
public sealed class AtomDesign
{
    public AtomTypes kind;
    public float x;
    public float y;
    public List<int> bonds = [];
}
