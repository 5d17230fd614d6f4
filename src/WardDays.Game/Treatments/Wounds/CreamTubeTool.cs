using WardDays.Game.Treatment;

namespace WardDays.Game.Treatments.Wounds;

/// <summary>The tube of burn cream: the spot flies it over the wound, squeezes a blob out and sends it back; it never follows the finger.</summary>
public sealed class CreamTubeTool : Tool;
