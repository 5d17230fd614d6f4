using WardDays.Content.Characters;
using WardDays.Content.Tools;
using WardDays.Content.Treatments.IntravenousInjection;
using WardDays.Game.Treatments.Injections;
using WardDays.Platform;

namespace WardDays.Content.Treatments.BloodTest;

/// <summary>The blood test's set as the game plays it: the alcohol pad, the needle holder with its tube places, the test tube the level's tubes are copied from, and the rack.</summary>
public static class HolderToolTemplate
{
    public static BloodTestSet Set(SceneObject setObject)
    {
        var set = setObject.AddComponent<BloodTestSet>();
        set.alcoholicPad = ToolTrayTemplate.Pad(setObject);
        var holderArt = ToolTrayTemplate.Child(setObject, "BloodTestHolder").SceneObject;
        var holder = NeedleTool.Attach<BloodTestTool>(holderArt, ToolKind.BloodTestHolder);
        holder.glassReadyPlacement = ToolTrayTemplate.Child(holderArt, ToolParts.GlassReady);
        holder.plugedGlassPlacement = ToolTrayTemplate.Child(holderArt, ToolParts.PluggedGlass);
        set.bloodTestTool = holder;

        var tubeArt = ToolTrayTemplate.Child(setObject, "TestTube template").SceneObject;
        var tube = tubeArt.AddComponent<TestTubeTool>();
        tube.blood = ToolTrayTemplate.Child(tubeArt, ToolParts.Blood).SceneObject;
        set.testTube = tube;

        var rack = ToolTrayTemplate.Child(setObject, "TubeRack").SceneObject;
        for (var i = 0; i < ToolParts.TubePlaces; i++) set.tubeTransforms.Add(ToolTrayTemplate.Child(rack, $"{ToolParts.TubePlace} {i}"));
        return set;
    }
}
