using WardDays.Game.Treatment;
using WardDays.Platform;

namespace WardDays.Game.Treatments.Injections;

/// <summary>The tools of a blood test: the alcohol pad and the rack places of the tubes (the holder and tube join them with the test itself).</summary>
public sealed class BloodTestSet : ToolSet
{
    public AlcoholicPadTool? alcoholicPad;
    public List<Transform> tubeTransforms = [];

    public AlcoholicPadTool? AlcoholicPad => alcoholicPad;
    public List<Transform> TubeTransforms => tubeTransforms;
}
