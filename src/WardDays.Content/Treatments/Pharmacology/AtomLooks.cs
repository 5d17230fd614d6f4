using WardDays.Content.Look;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.Pharmacology;

/// <summary>
/// How each kind of atom looks, in the colours chemists give them: carbon a deep slate, hydrogen white, oxygen red, and
/// each its own size, so the kinds are told apart by size as well as by colour.
/// </summary>
public static class AtomLooks
{
    public static readonly Color Carbon = Color.FromHex("#4A5260");
    public static readonly Color Hydrogen = Color.FromHex("#F4F6F8");
    public static readonly Color Oxygen = Color.FromHex("#E8545A");
    public static readonly Color Bond = Color.FromHex("#B8C4D0");

    public static Color ColourOf(AtomTypes kind) => kind switch
    {
        AtomTypes.Carbon => Carbon,
        AtomTypes.Hydrogen => Hydrogen,
        _ => Oxygen,
    };

    /// <summary>The atom's radius, as a share of the bond length.</summary>
    public static float RadiusOf(AtomTypes kind) => kind switch
    {
        AtomTypes.Carbon => 0.33f,
        AtomTypes.Hydrogen => 0.24f,
        _ => 0.3f,
    };

    public static Material MaterialOf(AtomTypes kind) => MaterialLibrary.Get($"Atom {kind}", ColourOf(kind));

    /// <summary>The kind whose colour <paramref name="colour"/> is, as a player tells atoms apart; null for no atom's colour.</summary>
    public static AtomTypes? KindOf(Color colour)
    {
        foreach (var kind in Enum.GetValues<AtomTypes>())
            if (ColourOf(kind) == colour) return kind;
        return null;
    }
}
