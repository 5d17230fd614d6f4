using WardDays.Game.Treatment;

namespace WardDays.Game.Treatments.Dentistry;

/// <summary>The dentist's instruments on the tray beside the chair; the work itself is done with the tools in front of the mouth.</summary>
public sealed class DentalSet : ToolSet;
