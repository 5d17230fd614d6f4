using WardDays.Content.UI;
using WardDays.Game.Treatments.PharmacyLab.Pharmacy;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Content.Treatments.Pharmacology;

/// <summary>The pharmacy round's panel ("InGame" / "Pharmacy"). It starts hidden; the round shows it.</summary>
public static class PharmacyPanel
{
    public static PharmacyView Build(Transform canvas) => InGamePanel.Open(InGamePanel.Begin<PharmacyView>(canvas, "Pharmacy panel", UIViewName.Pharmacy));
}
