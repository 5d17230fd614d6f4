using WardDays.Game.Treatment;

namespace WardDays.Game.Treatments.Wounds;

/// <summary>The tools of a burn: the cream tube (the scalpel joins it with the burn treatment itself).</summary>
public sealed class BurnedSet : ToolSet
{
    public Tool? creamTubeTool;

    public Tool? CreamTubeTool => creamTubeTool;
}
