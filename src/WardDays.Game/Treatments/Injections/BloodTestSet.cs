using WardDays.Game.Treatment;
using WardDays.Platform;

namespace WardDays.Game.Treatments.Injections;

/// <summary>The tools of a blood test: the alcohol pad, the needle holder, the test tube that each level's tubes are made from and the rack places they stand in.</summary>
public sealed class BloodTestSet : ToolSet
{
    public AlcoholicPadTool? alcoholicPad;
    public List<Transform> tubeTransforms = [];
    public BloodTestTool? bloodTestTool;

    /// <summary>The inactive tube each of a level's tubes is copied from.</summary>
    public TestTubeTool? testTube;

    public AlcoholicPadTool? AlcoholicPad => alcoholicPad;
    public List<Transform> TubeTransforms => tubeTransforms;
}
