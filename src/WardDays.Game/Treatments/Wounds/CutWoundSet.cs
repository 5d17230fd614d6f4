using WardDays.Game.Treatment;

namespace WardDays.Game.Treatments.Wounds;

/// <summary>The tools of a cut wound: gauze, forceps and the kidney tray, which join this set with the wound treatment itself.</summary>
public sealed class CutWoundSet : ToolSet
{
}
