using WardDays.Game.GameFlow;

namespace WardDays.Game.Treatments.Dentistry;

/// <summary>A patient in the dentist's chair.</summary>
public sealed class DentistryLevel : CharacterBasedLevel
{
    /// <summary>Some of the patient's teeth may have cavities to fill.</summary>
    public bool hasDentalFilling;

    public override RoomTitle Title => RoomTitle.Dentistry;
}
