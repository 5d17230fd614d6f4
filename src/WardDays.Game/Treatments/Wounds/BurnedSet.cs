using WardDays.Game.Treatment;

namespace WardDays.Game.Treatments.Wounds;

/// <summary>The tools of a burn: the scalpel that cuts the dead skin away and the tube of burn cream.</summary>
public sealed class BurnedSet : ToolSet
{
    public ScalpelTool? scalpel;
    public Tool? creamTubeTool;

    public ScalpelTool? Scalpel => scalpel;

    public Tool? CreamTubeTool => creamTubeTool;
}
