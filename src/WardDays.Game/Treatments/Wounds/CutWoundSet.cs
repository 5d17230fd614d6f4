using WardDays.Game.Treatment;

namespace WardDays.Game.Treatments.Wounds;

/// <summary>The tools of a cut wound: the gauze that wipes it, the tweezers that pull out what is stuck in it, and the kidney tray.</summary>
public sealed class CutWoundSet : ToolSet
{
    public GauzePadTool? gauzePad;
    public ForcepsTool? forcepsTool;
    public KidneyTray? kidneyTray;

    public GauzePadTool? GauzePad => gauzePad;
    public ForcepsTool? ForcepsTool => forcepsTool;
    public KidneyTray? KidneyTray => kidneyTray;
}
