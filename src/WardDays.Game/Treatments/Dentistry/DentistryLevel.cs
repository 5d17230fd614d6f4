using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;

namespace WardDays.Game.Treatments.Dentistry;

/// <summary>A patient in the dentist's chair.</summary>
public sealed class DentistryLevel : CharacterBasedLevel
{
    /// <summary>Some of the patient's teeth may have cavities to fill.</summary>
    public bool hasDentalFilling;

    public override RoomTitle Title => RoomTitle.Dentistry;

    protected override void FillRoom() => throw new NotSupportedException("A DentistryLevel cannot be played until the dentist's room is built; the content check keeps it out of the catalogues.");
}
