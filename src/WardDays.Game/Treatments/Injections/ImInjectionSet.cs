using WardDays.Game.Treatment;

namespace WardDays.Game.Treatments.Injections;

/// <summary>The tools of an injection into the hip: the alcohol pad for the skin and the syringe.</summary>
public sealed class ImInjectionSet : ToolSet
{
    public AlcoholicPadTool? alcoholicPad;
    public SyringeTool? syringeTool;

    public AlcoholicPadTool? AlcoholicPad => alcoholicPad;

    public SyringeTool? SyringeTool => syringeTool;
}
