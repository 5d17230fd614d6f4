using WardDays.Game.UI;

namespace WardDays.Game.Treatments.PharmacyLab.Pharmacy;

/// <summary>The pharmacy round's panel ("InGame" / "Pharmacy"), shown while the round plays.</summary>
public sealed class PharmacyView : BaseView
{
}
