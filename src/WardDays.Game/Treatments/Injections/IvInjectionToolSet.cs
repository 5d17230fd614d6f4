using WardDays.Game.Treatment;
using WardDays.Platform;

namespace WardDays.Game.Treatments.Injections;

/// <summary>The tools of a cannula: the drip stand with its bag and the alcohol pad (the cannula joins them with the treatment itself).</summary>
public sealed class IvInjectionToolSet : ToolSet
{
    public SceneObject? stand;
    public SceneObject? bag;
    public AlcoholicPadTool? alcoholicPad;

    public SceneObject? Stand => stand;
    public SceneObject? Bag => bag;
    public AlcoholicPadTool? AlcoholicPad => alcoholicPad;
}
