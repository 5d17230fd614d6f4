using WardDays.Game.Treatment;
using WardDays.Platform;

namespace WardDays.Game.Treatments.Injections;

/// <summary>The tools of a cannula: the drip stand with its bag, the alcohol pad and the cannula itself.</summary>
public sealed class IvInjectionToolSet : ToolSet
{
    public SceneObject? stand;
    public SceneObject? bag;
    public AlcoholicPadTool? alcoholicPad;
    public AngiocatheterTool? angiocatheterTool;

    public SceneObject? Stand => stand;
    public SceneObject? Bag => bag;
    public AlcoholicPadTool? AlcoholicPad => alcoholicPad;
    public AngiocatheterTool? AngiocatheterTool => angiocatheterTool;
}
