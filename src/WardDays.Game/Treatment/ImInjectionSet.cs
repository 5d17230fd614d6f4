namespace WardDays.Game.Treatment;

/// <summary>The tools of an injection into the hip: the alcohol pad (the syringe joins it with the injection itself).</summary>
public sealed class ImInjectionSet : ToolSet
{
    public AlcoholicPadTool? alcoholicPad;

    public AlcoholicPadTool? AlcoholicPad => alcoholicPad;
}
