namespace WardDays.Game.Vocabulary;

/// <summary>The atoms a molecule puzzle is built from.</summary>
public enum AtomTypes
{
    Carbon = 0,
    Hydrogen = 1,
    Oxygen = 2,
}
